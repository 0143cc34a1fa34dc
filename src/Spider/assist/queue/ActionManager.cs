using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Spider.Assist.Queue;

/// <summary>
/// Runs queued actions strictly one after another: each after its own delay, counted from the frame after
/// the action before it was removed, and each only once that one has reported itself finished. It advances
/// at most one step per frame, on its own root object, so it carries on across every change of screen.
/// </summary>
public sealed class ActionManager : SingletonBehaviour<ActionManager>
{
    private readonly List<TaskAction> _actions = [];

    /// <summary>The single instance, made on first use together with an empty queue.</summary>
    public static ActionManager Instance => Get();

    /// <summary>The head action, or none when the queue is empty.</summary>
    public TaskAction? TaskAction => _actions.Count > 0 ? _actions[0] : null;

    public int ActionCount => _actions.Count;

    /// <summary>Seconds waited so far for the head action.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public float currentWaitTime { get; private set; }

    public void AddAction(Action? action) => Append(new TaskAction(action));

    public void AddAction(float timer, Action? action) => Append(new TaskAction(timer, action));

    /// <summary>Marks the head action finished, whoever calls; nothing happens on an empty queue.</summary>
    public void SendFinish()
    {
        if (TaskAction is { } head)
        {
            head.Finish = true;
            UpdateAnimating();
        }
    }

    /// <summary>Empties the queue; whatever is queued next starts its delay from nothing.</summary>
    public void ClearAll()
    {
        _actions.Clear();
        currentWaitTime = 0f;
        UpdateAnimating();
    }

    /// <summary>Runs the head action now (again, if it already ran) and marks it started.</summary>
    public void Invoke()
    {
        if (TaskAction is not { } head)
        {
            return;
        }

        head.Start = true;
        UpdateAnimating();
        head.callback?.Invoke();
    }

    public void RemoveAction()
    {
        if (_actions.Count > 0)
        {
            _actions.RemoveAt(0);
            UpdateAnimating();
        }
    }

    protected override void Update()
    {
        if (TaskAction is not { } head || Engine is not { } engine)
        {
            return;
        }

        if (currentWaitTime < head.WaitTime)
        {
            currentWaitTime += (float)engine.Time.DeltaTime;
        }
        else if (!head.Start)
        {
            Invoke();
        }
        else if (head.Finish)
        {
            RemoveAction();
            currentWaitTime = 0f;
        }
    }

    protected override void OnDestroy()
    {
        Engine?.SetAnimating(this, false);
        base.OnDestroy();
    }

    private void Append(TaskAction action)
    {
        _actions.Add(action);
        UpdateAnimating();
    }

    /// <summary>The host keeps stepping frames while a delay counts or a step is due; a started action waits without them.</summary>
    private void UpdateAnimating() =>
        Engine?.SetAnimating(this, TaskAction is { } head && !(head.Start && !head.Finish));
}
