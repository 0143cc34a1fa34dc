using Spider.Scenes;

namespace Spider.Logic;

/// <summary>The auto-collect button: shown when every card is face up and movable.</summary>
public sealed class AutoSelectPokerButton(GameScene game, PokerAni pokerAni)
{
    private readonly GameScene _game = game;
    private readonly PokerAni _pokerAni = pokerAni;
}
