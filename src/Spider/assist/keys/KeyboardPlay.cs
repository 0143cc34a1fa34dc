using System.Numerics;
using Corvane.Core;
using Corvane.Input;
using Corvane.Scenes;
using Spider.Assist.Dialogs;
using Spider.Assist.Menus;
using Spider.Assist.Rescue;
using Spider.Assist.Toolbar;
using Spider.Game;

namespace Spider.Assist.Keys;

/// <summary>
/// The board played from the keyboard: a focus that the arrow keys move over the ten columns and the stock,
/// Enter or Space to pick up the movable run under it (Up and Down take more or fewer of its cards) and to
/// put the held cards on another column by the drop rule, Escape to let go; and the shortcuts H (hint),
/// N (new game), F1 (rules), D (the demo from here), Ctrl+D (choose a deal by number), Ctrl+C (copy the deal's number) and Space
/// or Enter (deal) while no focus is shown. Any use of the mouse hides
/// the focus and lets go of held cards.
/// </summary>
public sealed class KeyboardPlay : Behaviour
{
    /// <summary>The focus place of the stock, after the ten columns.</summary>
    public const int StockPlace = 10;

    private const int Places = StockPlace + 1;

    /// <summary>Window pixels the pointer may drift (a window shown or focused under it) before it counts as the mouse being used.</summary>
    private const float MouseSlack = 8f;

    private readonly PressBackEventHandler _letGo;
    private GameScene _game = null!;
    private KeyFocusFrames? _frames;
    private Vector2 _pointer;

    public KeyboardPlay()
    {
        _letGo = LetGoOnBack;
    }

    /// <summary>The focus shows (keyboard play is under way).</summary>
    public bool IsFocusShown { get; private set; }

    /// <summary>The focused place: 0 to 9 a column from the left, <see cref="StockPlace"/> the stock.</summary>
    public int Focus { get; private set; }

    /// <summary>The lowest of the held cards, or none.</summary>
    public Poker? Held { get; private set; }

    /// <summary>How many cards are held.</summary>
    public int HeldCount { get; private set; }

    public void OnStart(GameScene game)
    {
        _game = game;
        _frames = new KeyFocusFrames(game);
        _pointer = Engine?.Input.PointerPosition ?? Vector2.Zero;
        EscapeInputHelper.Get().Append(_letGo, -1);
    }

    protected override void Update()
    {
        if (Engine is not { } engine || _frames is not { } frames)
        {
            return;
        }

        var input = engine.Input;
        if (input.IsPointerDown || Vector2.Distance(input.PointerPosition, _pointer) > MouseSlack)
        {
            _pointer = input.PointerPosition;
            HideFocus();
        }

        // Under another screen the board takes no keys and shows no focus.
        var onTop = MySceneManager.GetDefault().GetTopScene() == _game;
        if (onTop)
        {
            ReadKeys(input);
        }

        frames.Show(onTop && IsFocusShown ? FocusTarget() : null, onTop && Held is { } held ? _game.Pile(held).Take(HeldCount).ToList() : null);
    }

    protected override void OnDestroy()
    {
        EscapeInputHelper.Find()?.Remove(_letGo);
        base.OnDestroy();
    }

    private void ReadKeys(InputSystem input)
    {
        if (input.WasPressed(Key.Hint))
        {
            _game.Hints.HintFunc();
        }

        if (input.WasPressed(Key.NewGame) && (Toolbar?.HasUIFunc() ?? true))
        {
            LetGo();
            AbandonQuestion.Confirm(StartScene.PlayNewDeal);
        }

        if (input.WasPressed(Key.Help) && !GameScreens.IsRulesOpen)
        {
            GameScreens.OpenRules(_game.IsVertical, isFirst: true);
        }

        if (input.WasPressed(Key.Demo))
        {
            LetGo();
            DemoFromHere.Toggle(_game);
        }

        if (input.WasPressed(Key.ChooseDeal))
        {
            LetGo();
            ChooseDealScene.Open(_game.IsVertical);
        }

        if (input.WasPressed(Key.CopyDeal))
        {
            DealNumberCopy.Copy(Toolbar);
        }

        if (input.WasPressed(Key.Left))
        {
            MoveFocus(-1);
        }

        if (input.WasPressed(Key.Right))
        {
            MoveFocus(1);
        }

        if (input.WasPressed(Key.Up))
        {
            ChangeHeld(1);
        }

        if (input.WasPressed(Key.Down))
        {
            ChangeHeld(-1);
        }

        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space))
        {
            Act();
        }
    }

    private BottomUI? Toolbar => _game.Node.Find(BoardPaths.DibuUI)?.GetComponent<BottomUI>();

    private void MoveFocus(int step)
    {
        if (IsFocusShown)
        {
            Focus = (Focus + step + Places) % Places;
        }

        IsFocusShown = true;
        _pointer = Engine?.Input.PointerPosition ?? _pointer;
    }

    /// <summary>Up takes one more card of the run under the held ones, Down one fewer; never none and never more than the run.</summary>
    private void ChangeHeld(int step)
    {
        if (Held is not { } held)
        {
            return;
        }

        var column = held.Item.Stack;
        var count = Math.Clamp(HeldCount + step, 1, _game.GetFacePokerCount(_game.poker_stack_list[column]));
        Hold(column, count);
    }

    private void Act()
    {
        if (!IsFocusShown || Focus == StockPlace)
        {
            LetGo();
            DealRow();
            return;
        }

        var column = Poker_Stack.FirstColumn + Focus;
        if (Held is { } held)
        {
            LetGo();
            _game.SendToColumn(held, column);
        }
        else if (_game.CanClickPoker())
        {
            Hold(column, _game.GetFacePokerCount(_game.poker_stack_list[column]));
        }
    }

    /// <summary>Holds the top <paramref name="count"/> cards of <paramref name="column"/>; none when it has no movable card.</summary>
    private void Hold(int column, int count)
    {
        var cards = _game.StackCards(column);
        if (count <= 0 || count > cards.Count)
        {
            LetGo();
            return;
        }

        Held = cards[^count];
        HeldCount = count;
    }

    private void DealRow()
    {
        if (StockTop() is Poker top)
        {
            _game.Btn_Poker_Click(top);
        }
    }

    /// <summary>The top card of the stock's last pile that holds cards, or none when the stock is empty.</summary>
    private Card? StockTop()
    {
        for (var pile = Poker_Stack.LastPile; pile >= Poker_Stack.FirstPile; pile--)
        {
            if (_game.poker_stack_list[pile].Item.Child != Card.NoCard)
            {
                return _game.GetLast_Child_Obj(_game.poker_stack_list[pile]);
            }
        }

        return null;
    }

    /// <summary>Escape while cards are held lets go of them and does nothing else.</summary>
    private bool LetGoOnBack()
    {
        if (Held is null || MySceneManager.GetDefault().GetTopScene() != _game)
        {
            return false;
        }

        LetGo();
        return true;
    }

    private void LetGo()
    {
        Held = null;
        HeldCount = 0;
    }

    private void HideFocus()
    {
        IsFocusShown = false;
        LetGo();
    }

    /// <summary>What the focus surrounds: the top card of the focused column (its place when empty), or the stock's top.</summary>
    private Node FocusTarget() => Focus == StockPlace
        ? StockTop()?.Node ?? _game.poker_stack_list[Poker_Stack.FirstPile].Node
        : _game.GetLast_Child_Obj(_game.poker_stack_list[Poker_Stack.FirstColumn + Focus]).Node;
}
