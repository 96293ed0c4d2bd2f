namespace Sixfold.Engine.Scene;

/// <summary>
/// An object template: a named factory that builds a fresh object tree with its behaviours and
/// values. Start-up steps of the new objects run after the whole tree is built.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> factory;

    public Template(string name, Func<GameObject> factory)
    {
        Name = name;
        this.factory = factory;
    }

    public string Name { get; }

    public GameObject Instantiate()
    {
        var world = World.Current;
        world.BeginBuild();
        try
        {
            return factory();
        }
        finally
        {
            world.EndBuild();
        }
    }
}
