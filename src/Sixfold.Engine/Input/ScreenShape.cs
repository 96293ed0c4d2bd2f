namespace Sixfold.Engine.Input;

/// <summary>The two shapes of the game's screen: tall for phones and upright windows, wide for landscape windows.</summary>
public enum ScreenShape
{
    Portrait,
    Wide,
}
