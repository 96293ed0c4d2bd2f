using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>Shows the contract and counts cleared pieces through it; its icons are the contract flights' targets.</summary>
public sealed class TaskUISystem : MonoSingleton<TaskUISystem>
{
    public GameObject TaskPanel = null!;
    internal List<Image> _TaskImage = [];
    public List<GameObject> taskObject = [];
    internal List<Text> _TaskTextPos = [];

    public void UIPlacement() => throw new NotImplementedException();

    public void TaskDown(int typeCount) => throw new NotImplementedException();
}
