using Corvane.Assets;
using Corvane.Audio;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Localization;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform;
using Spider.Progress.Themes;

namespace Spider.Startup;

/// <summary>Connects the board's reach into the framework: pictures, templates and the card pool from the loader, sounds, texts.</summary>
public static class BoardWiring
{
    public const string TextTable = "regions";

    public static void Connect()
    {
        var templates = new LoaderTemplateSource();
        BoardServices.Sprites = name => ThemeSpriteHelper.Get().Cached(name) ?? LoaderHelper.Get().GetAsset<Sprite>(name);
        BoardServices.Templates = templates.Instantiate;
        BoardServices.Sounds = name => AudioHelper.GetSound().Play(name);
        BoardServices.Flow = new GameFlow();
        BoardServices.Texts = key => LocalizationHelper.Get(TextTable).GetString(key, key);
        BoardServices.Analytics = AnalyHelper.Get();
        BoardServices.TakePooled = name => ObjectsHelper<Poker>.Get().CreateObject(name)?.Node;
        BoardServices.ReturnPooled = node =>
        {
            if (node.GetComponent<Poker>() is { } poker)
            {
                ObjectsHelper<Poker>.Get().DestroyObject(poker);
            }
            else
            {
                node.Destroy();
            }
        };
    }
}
