namespace Sixfold.Engine.Scene;

/// <summary>Something attached to a scene object: a behaviour, a look, a volume or a widget.</summary>
public abstract class Component
{
    private GameObject? owner;

    /// <summary>The scene object this component is attached to.</summary>
    public GameObject GameObject => owner ?? NotAttached();

    /// <summary>False once the owning object has been destroyed.</summary>
    public bool IsAlive => owner is { IsAlive: true };

    /// <summary>The scene object, or null before the component is attached.</summary>
    internal GameObject? Owner => owner;

    internal void Attach(GameObject gameObject) => owner = gameObject;

    // Apart, so that the property stays small enough to be inlined where it is read every frame.
    private static GameObject NotAttached() => throw new InvalidOperationException("The component is not attached to a scene object.");
}
