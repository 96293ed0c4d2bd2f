using System.Globalization;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>Shows the contract and counts cleared pieces through it; its icons are the contract flights' targets.</summary>
public sealed class TaskUISystem : MonoSingleton<TaskUISystem>
{
    public GameObject TaskPanel = null!;
    internal List<Image> _TaskImage = [];
    public List<GameObject> taskObject = [];
    internal List<Text> _TaskTextPos = [];

    /// <summary>Shows every line of the current contract: its type icon and count, or its done image.</summary>
    public void UIPlacement()
    {
        TaskPanel.SetActive(true);
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        for (var i = 0; i < contract.objectCount.Count; i++)
        {
            if (contract.objectCount[i] <= 0)
            {
                _TaskImage[i].GameObject.SetActive(true);
            }
            else
            {
                PieceTypeLook.Show(taskObject[i], contract.objectTypeCount[i]);
                _TaskTextPos[i].GameObject.Parent!.SetActive(true);
                _TaskTextPos[i].Value = contract.objectCount[i].ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Counts one cleared piece of a live contract type and updates its line; other types are ignored.</summary>
    public void TaskDown(int typeCount)
    {
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        var line = contract.objectTypeCount.IndexOf(typeCount);
        if (line < 0)
        {
            return;
        }

        TaskSystem.Instance!.ObjectCountUpdate(line);
        var left = contract.objectCount[line];
        _TaskTextPos[line].Value = left.ToString(CultureInfo.InvariantCulture);
        if (left <= 0)
        {
            _TaskTextPos[line].GameObject.Parent!.SetActive(false);
            _TaskImage[line].GameObject.SetActive(true);
        }
    }
}
