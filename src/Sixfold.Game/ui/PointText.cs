using Sixfold.Engine.Scene;
using Sixfold.Engine.Tweening;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>A number that rises with a bounce where money was earned.</summary>
public sealed class PointText : MonoSingleton<PointText>
{
    public enum PointType
    {
        RedHit = 0,
        GreenHit = 1,
        yellowHit = 2,
    }

    internal int _OPMoneyInt;
    internal float _textMoveTime;
    internal float _moneyJumpDistance;
    internal Ease _moveEaseType = Ease.InOutBounce;

    public void CallPointText(GameObject Pos, int count, PointType pointType) => throw new NotImplementedException();
}
