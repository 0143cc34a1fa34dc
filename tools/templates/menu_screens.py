#!/usr/bin/env python3
"""Writes the start menu, settings, rules tutorial and deal-number box templates ("Start_*", "Set_*", "Rule_*",
"ChooseDeal_*", both layouts) into assets/templates/, and rebuilds the toolbar "Dibu_UI", the deal-kind label "GameStyle" and
the look of the collect button "AutoSelectPokerButton" inside the two "Play_*" templates (the rest of those templates is left as it is). Re-running gives the same files.

    python3 tools/templates/menu_screens.py [ASSETS_DIR]
"""
import json
import pathlib
import sys

def node(name, amin=(0.5,0.5), amax=None, pos=(0,0), size=(0,0), pivot=(0.5,0.5), comps=None, children=None, active=True):
    n={"name":name}
    if not active: n["active"]=False
    n["anchorMin"]=list(amin); n["anchorMax"]=list(amax if amax is not None else amin)
    n["pivot"]=list(pivot); n["anchoredPosition"]=list(pos); n["sizeDelta"]=list(size)
    if comps: n["components"]=comps
    if children: n["children"]=children
    return n
def stretch(name, comps=None, children=None, active=True, inset=(0,0)):
    return node(name,(0,0),(1,1),(0,0),(-inset[0],-inset[1]),comps=comps,children=children,active=active)
def image(sprite=None, color=None, raycast=False, aspect=False, sliced=False):
    c={"type":"Image","RaycastTarget":raycast}
    if sprite: c["Sprite"]=sprite
    if color: c["Color"]=color
    if aspect: c["PreserveAspect"]=True
    if sliced: c["Type"]="Sliced"
    return c
def text(content="", size=36, color="#FFFFFFFF", align="MiddleCenter", wrap=None):
    c={"type":"Text","Content":content,"FontSize":size,"Alignment":align,"Color":color,"RaycastTarget":False}
    if wrap is not None: c["Wrap"]=wrap
    return c
def comp(t, **kw):
    c={"type":t}; c.update(kw); return c
def find(n, name):
    for c in n.get("children",[]):
        if c["name"]==name: return c
    return None
def load(p): return json.load(open(p))
def save(p, t): open(p,'w').write(json.dumps(t, indent=1, ensure_ascii=False)+"\n")

CREAM="#FAF6EAFF"; INK="#30240CFF"
def canvas(vertical, children):
    ref=[1080,1920] if vertical else [1920,1080]
    return {"name":"Canvas","components":[{"type":"Canvas"},{"type":"CanvasScaler","ReferenceResolution":ref,"MatchWidthOrHeight":0,"ScaleMode":"Expand"},{"type":"GraphicRaycaster"},{"type":"UICanvas"}],"children":children}
def scene(name, vertical, background_children):
    bg=stretch("BackGround",comps=[image(color="#00000000",raycast=True),comp("Button")],children=background_children)
    return {"name":name,"children":[canvas(vertical,[bg])]}
def catcher():  # a panel answers taps itself, so they do not reach the background that closes the screen
    return comp("UIPointerHandler")
# The house banner takes the bottom 100 units of the window while a screen lies over the board: a panel
# rises as far as it must to keep its bottom edge above it.
BANNER_CLEARANCE=100
def above_banner(vertical,height):
    return (0,max(0,BANNER_CLEARANCE-((1920 if vertical else 1080)-height)/2))
def panel(name,size,children,pos=(0,0)):
    return node(name,(0.5,0.5),pos=pos,size=size,comps=[image("menu_panel.png",raycast=True,sliced=True),catcher()],children=children)
def closebtn(name="CloseButton"):
    return node(name,(1,1),pos=(-24,-24),size=(92,92),pivot=(1,1),comps=[image("menu_close.png",raycast=True),comp("Button")])
def gold(name,pos,size,label_size=48,icon=None,extra=None,timer=0.4):
    kids=[]
    if icon:
        kids.append(node("Icon",(0,0.5),pos=(36+size[1]*0.3,0),size=(size[1]*0.6,size[1]*0.6),comps=[image(icon,aspect=True)]))
    kids.append(stretch("Text",comps=[text("",label_size,INK)],inset=(2*(size[1]*0.6+40) if icon else 40,0)))
    if extra: kids+=extra
    return node(name,(0.5,0.5),pos=pos,size=size,comps=[image("menu_button.png",raycast=True,sliced=True),comp("Button"),comp("RectMask"),comp("UIButton",timer=timer)],children=kids)

# ---------- start menu
def start(vertical):
    w,h,bh,gap=(860,150,150,180) if vertical else (820,96,96,112)
    names=[("NewGameButton","start_newgame.png"),("ReplayButton","start_replay.png"),("StatisticsButton","start_statistics.png"),("DailyChanllengeButton","start_challenge.png"),("DealButton","start_deal.png"),
           ("ChooseDealButton","start_choosedeal.png"),("DemoButton","start_demo.png")]
    top=gap*(len(names)-1)/2
    btns=[]
    for i,(n,ic) in enumerate(names):
        extra=[node("Image",(1,1),pos=(-26,-26),size=(40,40),comps=[image("red_point.png")],active=False)] if n=="DailyChanllengeButton" else None
        btns.append(gold(n,(0,top-i*gap),(w-120,bh),48 if vertical else 40,ic,extra))
    ph=gap*len(names)+160
    p=panel("Panel",(w,ph),[stretch("Image",children=btns),closebtn()],pos=above_banner(vertical,ph))
    return scene("Start_VerticalScene" if vertical else "Start_HorizontalScene",vertical,[p])

# ---------- settings
def switch_row(name, width, row_h):
    return node(name,(0.5,1),pos=(0,0),size=(width,row_h),pivot=(0.5,1),comps=[image("menu_row.png",sliced=True)],children=[
        node("Text",(0,0.5),pos=(40,0),size=(width-300,row_h),pivot=(0,0.5),comps=[text("",40,CREAM,"MiddleLeft")]),
        node("Button",(1,0.5),pos=(-130,0),size=(200,88),comps=[image("switch_on.png",raycast=True),comp("Button")],children=[
            stretch("Close",comps=[image("switch_off.png")]),
            node("Circle",(0.5,0.5),pos=(60,-7.2),size=(80,80),comps=[image("switch_knob.png")])])])
def settings(vertical):
    W,H=(940,1600) if vertical else (1300,940)
    row_w=W-100; row_h=120; gap=136
    mode_h=230
    cw=(row_w-80)//3
    def choice_row(name, options, y):  # a label above three choices, the chosen one marked
        choices=[node(n,(0.5,0),pos=((i-1)*(cw+20),70),size=(cw,100),comps=[image("menu_row.png",raycast=True,sliced=True),comp("Button"),comp("RectMask"),comp("UIButton",timer=0.3)],children=[
            stretch("Text",comps=[text("",38,CREAM)]),
            node("choose",(1,1),pos=(-8,-8),size=(48,48),pivot=(1,1),comps=[image("choose_mark.png")],active=False)]) for i,n in enumerate(options)]
        return node(name,(0.5,1),pos=(0,y),size=(row_w,mode_h),pivot=(0.5,1),children=[node("Text",(0,1),pos=(40,-16),size=(row_w-80,60),pivot=(0,1),comps=[text("",40,CREAM,"MiddleLeft")])]+choices)
    rows=[choice_row("Mode",["Simple","Normal","Hard"],0)]
    y=-(mode_h+20)
    for n in ["NoSubDeal","Sound","Hand","Score","Display","AutoHide","Auto"]:
        r=switch_row(n,row_w,row_h); r["anchoredPosition"]=[0,y]; rows.append(r); y-=gap
    rows.append(choice_row("Speed",["Normal","Fast","Instant"],y)); y-=mode_h+20
    priv=node("Privacy",(0.5,1),pos=(0,y),size=(row_w,row_h),pivot=(0.5,1),comps=[image("menu_row.png",sliced=True)],children=[
        node("Text",(0,0.5),pos=(40,0),size=(row_w-300,row_h),pivot=(0,0.5),comps=[text("",40,CREAM,"MiddleLeft")]),
        node("Button",(1,0.5),pos=(-100,0),size=(120,88),comps=[image("menu_row.png",raycast=True,sliced=True),comp("Button")],children=[
            node("Icon",(0.5,0.5),size=(56,56),comps=[image("rule_arrow_right.png",aspect=True)])])])
    rows.append(priv); y-=row_h
    content_h=-y+20
    view_h=H-320
    setarea=node("SetArea",(0.5,1),pos=(0,0),size=(row_w,content_h),pivot=(0.5,1),children=rows)
    content=node("Content",(0,1),(1,1),pos=(0,0),size=(0,content_h),pivot=(0.5,1),children=[setarea])
    viewport=stretch("Viewport",comps=[comp("RectMask"),image(color="#00000000",raycast=True)],children=[content])
    # The bar sits in the panel's margin right of the rows; it hides itself while every row is in view.
    bar=node("Scrollbar",(1,0),(1,1),pos=(25,0),size=(24,-8),comps=[image("scroll_track.png",raycast=True,sliced=True),comp("VerticalScrollBar")],children=[
        stretch("Handle",comps=[image("scroll_handle.png",raycast=True,sliced=True)])])
    scroll=node("Scroll View",(0.5,1),pos=(0,-110),size=(row_w,view_h),pivot=(0.5,1),comps=[comp("ScrollRect",Horizontal=False)],children=[viewport,bar])
    version=node("Version",(0,1),pos=(40,-30),size=(300,60),pivot=(0,1),children=[stretch("Text",comps=[text("",32,"#FAF6EA99","MiddleLeft")])])
    bw=(row_w-40)//2
    buttons=node("ButtonArea",(0.5,0),pos=(0,60),size=(row_w,130),pivot=(0.5,0),children=[
        gold("help_button",(-(bw//2+20),0),(bw,130),44),
        gold("quit_button",((bw//2+20),0),(bw,130),44)])
    img=node("Image",(0.5,0.5),pos=above_banner(vertical,H),size=(W,H),comps=[image("menu_panel.png",raycast=True,sliced=True),catcher()],children=[version,scroll,buttons,closebtn()])
    return scene("Set_VerticalScene" if vertical else "Set_HorizontalScene",vertical,[img])

# ---------- choosing a deal by its number
def choose_deal(vertical):
    W,H=(920,1000) if vertical else (1160,800)
    iw=W-120
    cw=(iw-40)//3
    suits=[node(n,(0.5,0.5),pos=((i-1)*(cw+20),0),size=(cw,100),comps=[image("menu_row.png",raycast=True,sliced=True),comp("Button"),comp("RectMask"),comp("UIButton",timer=0.3)],children=[
        stretch("Text",comps=[text("",38,CREAM)]),
        node("choose",(1,1),pos=(-8,-8),size=(48,48),pivot=(1,1),comps=[image("choose_mark.png")],active=False)]) for i,n in enumerate(["Simple","Normal","Hard"])]
    kids=[
        node("Title",(0.5,1),pos=(0,-40),size=(W-260,90),pivot=(0.5,1),comps=[text("",56,CREAM)]),
        node("Prompt",(0.5,1),pos=(0,-150),size=(iw,150 if vertical else 110),pivot=(0.5,1),comps=[text("",36,CREAM)]),
        node("Number",(0.5,0.5),pos=(0,90 if vertical else 50),size=(520,130),comps=[image("menu_row.png",sliced=True)],children=[stretch("Text",comps=[text("",72,CREAM)])]),
        node("Suits",(0.5,0.5),pos=(0,-90 if vertical else -100),size=(iw,100),children=suits),
        gold("PlayButton",(0,-(H/2-130)),(460,130),48),
        closebtn()]
    p=panel("Panel",(W,H),kids)
    return scene("ChooseDeal_VerticalScene" if vertical else "ChooseDeal_HorizontalScene",vertical,[p])

# ---------- rules
def rules(vertical):
    W,H=(980,1380) if vertical else (1500,960)
    pw=W-100
    pic_h=int(pw*440/720) if vertical else 440*1.1
    pic_w=pic_h*720/440
    ph=H-420
    pages=[]
    for i in range(6):
        if vertical:
            kids=[node("Picture",(0.5,1),pos=(0,-10),size=(pic_w,pic_h),pivot=(0.5,1),comps=[image(f"rule_{i+1}.png",aspect=True)]),
                  node("Text",(0.5,1),pos=(0,-(pic_h+40)),size=(pw-60,ph-pic_h-60),pivot=(0.5,1),comps=[text("",42,CREAM,"UpperCenter")])]
        else:
            kids=[node("Picture",(0,0.5),pos=(20,0),size=(720,440),pivot=(0,0.5),comps=[image(f"rule_{i+1}.png",aspect=True)]),
                  node("Text",(1,0.5),pos=(-20,0),size=(pw-800,ph-40),pivot=(1,0.5),comps=[text("",40,CREAM,"MiddleLeft")])]
        pages.append(node(f"Paragraph_{i+1}",(0,0.5),pos=(pw/2+i*pw,0),size=(pw,ph),children=kids))
    # The last page lists every key the game answers, written by the game from its key table.
    pages.append(node("Keys",(0,0.5),pos=(pw/2+6*pw,0),size=(pw,ph),children=[
        node("Text",(0.5,0.5),size=(pw-60,ph-40),comps=[text("",34 if vertical else 30,CREAM,"UpperLeft")])]))
    n=len(pages)
    strip=node("Content",(0.5,0.5),pos=((n/2-0.5)*pw,0),size=(pw*n,ph),children=pages)
    viewport=stretch("Viewport",comps=[comp("RectMask")],children=[strip])
    scroll=node("Scroll View",(0.5,1),pos=(0,-130),size=(pw,ph),pivot=(0.5,1),children=[viewport])
    top=node("TopArea",(0,1),(1,1),pos=(0,0),size=(0,130),pivot=(0.5,1),children=[
        node("Title",(0.5,0.5),pos=(0,-6),size=(W-260,90),comps=[text("",56,CREAM)]),closebtn()])
    arrows=node("ButtonArea",(0.5,0),pos=(0,150),size=(pw,120),pivot=(0.5,0),children=[
        node("LeftButton",(0,0.5),pos=(60,0),size=(112,112),comps=[image("rule_arrow_left.png",raycast=True),comp("Button",Interactable=False)]),
        node("RightButton",(1,0.5),pos=(-150,0),size=(300,112),comps=[image(color="#00000000",raycast=True),comp("Button")],children=[
            node("Image",(1,0.5),pos=(-56+0,0),size=(112,112),pivot=(0.5,0.5),comps=[image("rule_arrow_right.png")]),
            node("Text",(0.5,0.5),size=(300,112),comps=[image("menu_button.png",sliced=True),text("",46,INK)],active=False)])])
    # The page dots sit above the arrows' row, so the last page's wide Play button never reaches them.
    dots=node("ProgressBar",(0.5,0),pos=(0,232),size=(n*40,40),pivot=(0.5,0),children=[
        node(f"Dot_{i}",(0.5,0.5),pos=(-20*(n-1)+i*40,0),size=(32,32),children=[
            stretch("Open",comps=[image("rule_dot_open.png")],active=(i==0)),
            stretch("Close",comps=[image("rule_dot_close.png")],active=(i!=0))]) for i in range(n)])
    hint=node("Close_Hint",(0.5,0),pos=(0,40),size=(W-100,70),pivot=(0.5,0),comps=[text("",34,"#FAF6EAB0")])
    content=node("Content",(0.5,0.5),size=(W,H),comps=[image("menu_panel.png",raycast=True,sliced=True),catcher()],children=[top,scroll,arrows,dots,hint])
    return scene("Rule_VerticalScene" if vertical else "Rule_HorizontalScene",vertical,[content])

def write_menus(root):
    for v in (True,False):
        for build in (start,settings,rules,choose_deal):
            t=build(v); save(root+t["name"]+".template",t)

BUTTONS=[("Set_Button","toolbar_set.png"),("Hint_Button","toolbar_hint.png"),("Start_Button","toolbar_game.png"),("Theme_Button","toolbar_theme.png"),("Undo_Button","toolbar_undo.png")]
def button(name, icon, i, vertical):
    x=0.1+0.2*i
    if vertical:
        w,h=190,140; icon_pos,icon_size=(0,20),(72,72); text_node=node("Text",(0.5,0.5),pos=(0,-42),size=(190,40),comps=[text("",28,"#FAF6EAF0")])
    else:
        # The label stays left-aligned beside its icon in right-to-left languages too.
        label=text("",30,"#FAF6EAF0","MiddleLeft")
        label={k:v for k,v in list(label.items())[:4]}|{"FollowsReadingDirection":False}|{k:v for k,v in list(label.items())[4:]}
        w,h=250,92; icon_pos,icon_size=(-70,0),(60,60); text_node=node("Text",(0.5,0.5),pos=(42,0),size=(150,60),comps=[label])
    kids=[stretch("Down"),
          stretch("Up",comps=[image("toolbar_pressed.png")],active=False),
          node("Icon",(0.5,0.5),pos=icon_pos,size=icon_size,comps=[image(icon,aspect=True)]),
          text_node]
    if name in ("Start_Button","Theme_Button"):
        dot=(icon_pos[0]+30,icon_pos[1]+30)
        kids.append(node("RedPoint",(0.5,0.5),pos=dot,size=(30,30),comps=[image("red_point.png")],active=False))
    return node(name,(x,0.5),pos=(0,0),size=(w,h),comps=[image(color="#00000000",raycast=True),comp("UIAppButton")],children=kids)
def toolbar(old, vertical):
    t=dict(old)
    comps=[c for c in old["components"] if c["type"] not in ("Image","BottomUI")]
    t["components"]=[image(color="#0000005C",raycast=True)]+[comp("BottomUI")]+comps
    tab=lambda n,s,active: node(n,(0.5,1),pos=(0,0),size=(132,52),pivot=(0.5,0),comps=[image(s,raycast=True),comp("Button")],active=active)
    t["children"]=[
        tab("Menu_Down_Button","toolbar_tab_down.png",True),
        tab("Menu_Up_Button","toolbar_tab_up.png",False),
        stretch("ButtonArea",children=[button(n,s,i,vertical) for i,(n,s) in enumerate(BUTTONS)]),
    ]
    return t
def gamestyle(old, vertical):
    g=dict(old)
    if not vertical:
        g.update(anchorMin=[1,0],anchorMax=[1,0],anchoredPosition=[-150,136],sizeDelta=[240,52])
    g["components"]=[image("gamestyle_plate.png")]
    g["children"]=[stretch("Text",comps=[text("",30,"#FFFFFFE0")])]
    return g
def autocollect(old, vertical):  # the collect button wears the family's gold button
    a=dict(old)
    if not vertical:  # clear of the toolbar's tab, which rises 50 units above the 100-unit bar
        a["anchoredPosition"]=[0,215]
    a["components"]=[image("menu_button.png",raycast=True,sliced=True) if c["type"]=="Image" else c for c in old["components"]]
    for child in a.get("children",[]):
        for c in child.get("components",[]):
            if c["type"]=="Text": c["Color"]=INK
    return a
def write_toolbar(root):
    for f, v in (("Play_VerticalScene", True), ("Play_HorizontalScene", False)):
        t = load(root + f + ".template")
        # The board's background answers taps on the empty table (the toolbar's slide).
        bg = find(find(t, "Canvas"), "BackGround")
        for c in bg["components"]:
            if c["type"] == "Image":
                c["RaycastTarget"] = True
        kids = bg["children"]
        for i, c in enumerate(kids):
            if c["name"] == "Dibu_UI":
                kids[i] = toolbar(c, v)
            if c["name"] == "GameStyle":
                kids[i] = gamestyle(c, v)
            if c["name"] == "AutoSelectPokerButton":
                kids[i] = autocollect(c, v)
        # The free height a long column may fill ends this far above the bottom edge, so that its last card stays
        # clear of the deal-kind label and of the toolbar with its tab.
        down = find(find(bg, "SafeArea"), "Down")
        down["anchoredPosition"] = [0, 330 if v else 300]
        save(root + f + ".template", t)

if __name__ == "__main__":
    assets = pathlib.Path(sys.argv[1] if len(sys.argv) > 1 else pathlib.Path(__file__).resolve().parents[2] / "assets")
    root = str(assets / "templates") + "/"
    write_menus(root)
    write_toolbar(root)
