using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>
/// A button. A press is a touch that goes down and comes up inside the button while it is enabled;
/// the handlers then run in the order they were added.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = [];

    /// <summary>The enabled flag: a disabled button still catches touches but ignores presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while a touch that began on the button is held.</summary>
    public bool IsHeld { get; internal set; }

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    internal void Click()
    {
        var count = handlers.Count;
        for (var i = 0; i < count; i++)
        {
            handlers[i]();
        }
    }
}
