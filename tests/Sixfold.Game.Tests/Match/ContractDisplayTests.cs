/*
 * Checks the contract display against the contract it shows: the icon, count and done image of
 * each line, how they hang under one panel, and where they appear on screen. Setting a contract
 * refreshes the display at once, while a landed group changes it only as its pieces arrive, so
 * those tests step the runner first. The number of lines is fixed when the scene is built, so
 * tests that vary it change the scene values before creating the fixture.
 */
using Sixfold.Game.Tests.Support;
using System.Numerics;
using Sixfold.Game.Match;
using Sixfold.Game.Scene;
using static Sixfold.Game.Tests.Match.ClearGroups;

namespace Sixfold.Game.Tests.Match;

public sealed class ContractDisplayTests
{
    [Fact]
    public void The_count_shows_what_is_left_after_each_arrival()
    {
        using var setup = BoardFixture.InPlay();
        BoardSetup.UseContract((2, 20));
        Assert.Equal("20", CountLabel(0).Value);

        LandGroup(3, 2);
        // Stopping at the first change proves that pieces count one by one: the label reads 19
        // before it reaches 20 - 3 = 17.
        Assert.True(setup.Runner.StepUntil(() => CountLabel(0).Value != "20"));
        Assert.Equal("19", CountLabel(0).Value);
        setup.Runner.StepSeconds(2f);
        Assert.Equal("17", CountLabel(0).Value);
    }

    /// <summary>
    /// Three pieces land each time: 20 leaves 17, 3 runs out exactly, and 1 runs out on the first
    /// piece with two to spare.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(3, true)]
    [InlineData(1, true)]
    public void A_line_counted_out_keeps_its_icon_and_shows_its_done_image_instead_of_its_count(int left, bool done)
    {
        using var setup = BoardFixture.InPlay();
        BoardSetup.UseContract((4, left), (5, 20));

        LandGroup(3, 4);
        setup.Runner.StepSeconds(3f);

        // The icon outlives the line's count within a running level, unlike a line that was
        // already done when the contract was set.
        Assert.Equal([4], IconTypes(0));
        Assert.Equal(!done, CountBoxShown(0));
        Assert.Equal(done, DoneShown(0));
        Assert.Equal([5], IconTypes(1));
        Assert.True(CountBoxShown(1));
        Assert.Equal("20", CountLabel(1).Value);
    }

    [Fact]
    public void A_resumed_line_that_is_done_shows_only_its_done_image()
    {
        using var setup = BoardFixture.InPlay();
        BoardSetup.UseContract((TaskSystem.DoneLine, 0), (1, 25));

        // A done line no longer holds a piece type, so there is no icon to pick for it.
        Assert.Empty(IconTypes(0));
        Assert.False(CountBoxShown(0));
        Assert.True(DoneShown(0));
        Assert.Equal([1], IconTypes(1));
        Assert.Equal("25", CountLabel(1).Value);
        Assert.False(DoneShown(1));
    }

    /// <summary>
    /// The highest level counts from zero here, so the display needs one line more than its value:
    /// 3 gives 4 lines.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void The_display_is_one_world_panel_shared_with_the_contract_with_a_line_for_each_type_of_the_largest_contract(int highestLevel, int lines)
    {
        var values = new SceneValues();
        values.Core.maxFactor.taskObjectCount = highestLevel;
        using var setup = BoardFixture.InPlay(values: values);
        var panel = Display.TaskPanel;
        Assert.Equal(lines, Display.taskObject.Count);
        Assert.Equal(lines, Display._TaskTextPos.Count);
        Assert.Equal(lines, Display._TaskImage.Count);
        Assert.Same(panel, TaskSystem.Instance!._taskPanel);
        Assert.True(panel.ActiveSelf);
        foreach (var holder in Display.taskObject)
        {
            Assert.Same(panel, holder.Parent);
            Assert.Equal(PieceLooks.Count, holder.ChildCount);
        }

        // A label sits inside its count box and the box inside the panel, so hiding the box hides
        // the number but not the done image, which hangs directly under the panel.
        Assert.All(Display._TaskTextPos, label => Assert.Same(panel, label.GameObject.Parent!.Parent));
        Assert.All(Display._TaskImage, done => Assert.Same(panel, done.GameObject.Parent));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_row_is_centred_on_the_lines_in_use_and_contract_flights_land_on_the_centred_icons(int lines)
    {
        var values = new SceneValues();
        values.Core.maxFactor.taskObjectCount = 3;
        using var setup = BoardFixture.InPlay(values: values);
        var runner = setup.Runner;
        Assert.Equal(4, Display.taskObject.Count);
        // Line n asks for type n, so landing a group of the last type aims its flights at the last
        // line in use.
        BoardSetup.UseContract([.. Enumerable.Range(0, lines).Select(type => (type, 20))]);

        var middle = 0f;
        for (var line = 0; line < lines; line++)
        {
            var icon = runner.ScreenPointOf(Display.taskObject[line]);
            Assert.True(Vector2.Distance(Layout.ContractIcon(line, lines), icon) < 1f, $"line {line} of {lines} shows at {icon}");
            var count = new Vector2(icon.X, Layout.ContractCountY);
            Assert.True(Vector2.Distance(count, runner.ScreenPointOf(CountLabel(line).GameObject.Parent!)) < 1f);
            Assert.True(Vector2.Distance(count, runner.ScreenPointOf(Display._TaskImage[line].GameObject)) < 1f);
            Assert.True(Vector2.Distance(count, runner.ScreenPointOf(CountLabel(line).GameObject)) < 1f);
            // Summing each x divided by the line count gives the mean, which equals the board's
            // centre only if the row is centred for this number of lines.
            middle += icon.X / lines;
        }

        Assert.Equal(Layout.BoardCenter.X, middle, 1);

        var last = lines - 1;
        var group = LandGroup(3, last);
        // The count changes when the first piece arrives, so at this frame that piece must be on
        // the icon.
        Assert.True(runner.StepUntil(() => CountLabel(last).Value != "20", 5f));
        AssertNear(Display.taskObject[last].Position, group[0].Position);
    }
}
