using Spider.Scenes;

namespace Spider.Logic;

/// <summary>The auto-collect animation: joins the runs of each suit into King-to-Ace runs and collects them.</summary>
public sealed class PokerAni(GameScene game, PokerDataStore dataStore)
{
    private readonly GameScene _game = game;
    private readonly PokerDataStore _dataStore = dataStore;
}
