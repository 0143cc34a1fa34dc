using Corvane.Input;

namespace Spider.Game;

/// <summary>Subscribes the board to each card's tap and drag events, and lets go of them when the screen closes.</summary>
public sealed class CardInput(GameScene game)
{
    private readonly List<(CorvaneEventTrigger Trigger, CorvaneTriggerEvent Click, CorvaneTriggerEvent Begin, CorvaneTriggerEvent Drag, CorvaneTriggerEvent End)> _handlers = [];

    /// <summary>A tap goes to <see cref="GameScene.Btn_Poker_Click"/>, a drag to <see cref="GameScene.Drag"/>.</summary>
    public void Attach()
    {
        Detach();
        foreach (var poker in game.poker_list)
        {
            var card = poker;
            var trigger = card.Node.GetOrAddComponent<CorvaneEventTrigger>();
            CorvaneTriggerEvent click = _ => game.Btn_Poker_Click(card);
            CorvaneTriggerEvent begin = data => game.Drag.PickUp(card, data);
            CorvaneTriggerEvent drag = data => game.Drag.Move(card, data);
            CorvaneTriggerEvent end = data => game.Drag.Drop(card, data);
            trigger.OnPointerClickEvent += click;
            trigger.OnStartDragEvent += begin;
            trigger.OnDragEvent += drag;
            trigger.OnEndDragEvent += end;
            _handlers.Add((trigger, click, begin, drag, end));
        }
    }

    public void Detach()
    {
        foreach (var (trigger, click, begin, drag, end) in _handlers)
        {
            trigger.OnPointerClickEvent -= click;
            trigger.OnStartDragEvent -= begin;
            trigger.OnDragEvent -= drag;
            trigger.OnEndDragEvent -= end;
        }

        _handlers.Clear();
    }
}
