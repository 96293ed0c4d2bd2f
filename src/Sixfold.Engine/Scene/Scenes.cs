namespace Sixfold.Engine.Scene;

public static class Scenes
{
    /// <summary>Loads the scene with this index at the end of the current frame.</summary>
    public static void Load(int index) => World.Current.RequestSceneLoad(index);
}
