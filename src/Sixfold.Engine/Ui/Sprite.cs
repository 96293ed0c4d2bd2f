namespace Sixfold.Engine.Ui;

/// <summary>A named look that the host knows how to draw (a shape or an icon); there are no image files.</summary>
public readonly record struct Sprite(string Name)
{
    public override string ToString() => Name;
}
