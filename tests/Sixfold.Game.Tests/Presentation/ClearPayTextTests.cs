/*
 * Forces one contract clear on a started board and checks that the numbers shown in the pooled
 * money texts add up to the money gained. Labels and starting money are taken before the clear is
 * triggered; then six seconds of frames are polled, so later payments and texts are counted on
 * both sides.
 */
using Sixfold.Game.Tests.Support;
using System.Globalization;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Market;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Presentation;

public sealed class ClearPayTextTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_texts_of_contract_clears_add_up_to_the_money_the_clears_pay(int seed)
    {
        using var game = Play.Started(seed);
        var board = MultiplierSystem.Instance!;
        var columns = board.multiplierStat.multiplierLists;
        var type = board.multiplierStat.FocusContract.objectTypeCount[0];
        var (x, y) = OccupiedColumnTriple(columns);
        for (var cell = y; cell < y + 3; cell++)
        {
            // Retypes three pieces already standing in one column, which makes a group of the
            // first contract line's type.
            BoardSetup.SetType(x, cell, type);
        }

        var texts = ObjectPool.Instance!.pools[PointText.Instance!._OPMoneyInt];
        var labels = Enumerable.Range(0, texts.objectParent.ChildCount).Select(i => texts.objectParent.GetChild(i)).ToArray();
        var moneyBefore = GameManager.Instance!.money;
        Assert.True(ObjectFilledSystem.Instance!.CheckObject(columns[x].multiplierGO[y + 1]!));

        var shown = 0;
        // Holds the labels now showing, so each showing counts once: a label showing 5 for twenty
        // frames adds 5. It is removed when hidden, because the pool can show it again with a new
        // number.
        var seen = new HashSet<Sixfold.Engine.Scene.GameObject>();
        var end = game.Runner.Time + 6f;
        while (game.Runner.Time < end)
        {
            foreach (var label in labels)
            {
                if (label.ActiveSelf && seen.Add(label))
                {
                    Assert.Equal(PointText.Yellow, label.GetComponent<Text>()!.Color);
                    shown += int.Parse(label.GetComponent<Text>()!.Value, CultureInfo.InvariantCulture);
                }
                else if (!label.ActiveSelf)
                {
                    seen.Remove(label);
                }
            }

            game.Runner.Step();
        }

        Assert.True(shown >= 3, "the contract clear showed no text");
        Assert.Equal(GameManager.Instance!.money - moneyBefore, shown);
    }

    /// <summary>
    /// Scans columns from x 0 and returns the lowest y of the first three occupied cells in a row;
    /// y + 2 &lt; Size keeps the third cell on the board.
    /// </summary>
    private static (int X, int Y) OccupiedColumnTriple(List<MultiplierSystem.MultiplierList> columns)
    {
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y + 2 < MultiplierSystem.Size; y++)
            {
                if (columns[x].multiplierBool[y] && columns[x].multiplierBool[y + 1] && columns[x].multiplierBool[y + 2])
                {
                    return (x, y);
                }
            }
        }

        throw new InvalidOperationException("No three occupied cells in a column.");
    }
}
