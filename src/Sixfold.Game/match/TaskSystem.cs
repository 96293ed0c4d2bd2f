using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>The level's contract: drawing it, counting cleared pieces against it, reporting completion.</summary>
public sealed class TaskSystem : MonoSingleton<TaskSystem>
{
    /// <summary>Per contract line, the type asked for (−2 once done) and the count still to clear.</summary>
    public sealed class Contract
    {
        public List<int> objectTypeCount = [];
        public List<int> objectCount = [];
        public int maxItem;
    }

    /// <summary>The type a done contract line holds; it never equals a piece type.</summary>
    public const int DoneLine = -2;

    internal GameObject _taskPanel = null!;

    public void FirstStart() => throw new NotImplementedException();

    public void ObjectCountUpdate(int objectTypeCount) => throw new NotImplementedException();

    public void PanelOff() => throw new NotImplementedException();
}
