using System.Collections;
using System.Globalization;
using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Ui.Keyboard;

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

    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Yellow = Color.FromBytes(255, 235, 4);

    internal int _OPMoneyInt;
    internal float _textMoveTime;
    internal float _moneyJumpDistance;
    internal Ease _moveEaseType = Ease.InOutBounce;

    /// <summary>The keyboard's cursor, handed over by keyboard play; null while no keyboard plays.</summary>
    internal BoardCursor? _cursor;

    public void CallPointText(GameObject Pos, int count, PointType pointType) =>
        StartCoroutine(CallPointMoneyText(Pos, count, pointType));

    private IEnumerator CallPointMoneyText(GameObject Pos, int count, PointType pointType)
    {
        var textObject = ObjectPool.Instance!.GetPooledObject(_OPMoneyInt);
        var label = textObject.GetComponent<Text>()!;
        switch (pointType)
        {
            case PointType.RedHit:
                label.Color = Red;
                break;
            case PointType.GreenHit:
                label.Color = Green;
                break;
            case PointType.yellowHit:
                label.Color = Yellow;
                break;
        }

        label.Value = count.ToString(CultureInfo.InvariantCulture);
        var from = RiseFrom(Pos.Position);
        textObject.Position = from;
        Tween.Move(textObject, new Vector3(from.X, from.Y + _moneyJumpDistance, from.Z), _textMoveTime, _moveEaseType);
        yield return new WaitForSeconds(_textMoveTime);
        ObjectPool.Instance!.AddObject(_OPMoneyInt, textObject);
    }

    /// <summary>
    /// Where the text rises: at its point, but while keyboard play keeps a cursor, over the middle
    /// of a column in the board's half away from it, so the cursor's outline, which runs between the
    /// cells, never crosses the text (the cursor would need two steps during the rise to reach it).
    /// </summary>
    private Vector3 RiseFrom(Vector3 at)
    {
        if (_cursor is null || MultiplierSystem.Instance is not { } board)
        {
            return at;
        }

        var column = _cursor.X < MultiplierSystem.Size / 2 ? MultiplierSystem.Size - 2 : 1;
        return at with { X = board.PiecePosition(column, 0).X };
    }
}
