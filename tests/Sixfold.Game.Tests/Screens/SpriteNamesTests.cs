using System.Reflection;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Screens;

/// <summary>
/// The window draws the looks listed in <see cref="Sprites.Names"/> (and says so at start-up when it
/// lacks one); a look the game shows outside that list would be drawn as a plain rounded rectangle.
/// </summary>
public sealed class SpriteNamesTests
{
    // An object's components, filled up to their count: the engine shows no list of them.
    private static readonly FieldInfo Components =
        typeof(GameObject).GetField("components", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly FieldInfo ComponentCount =
        typeof(GameObject).GetField("componentCount", BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Fact]
    public void Every_look_on_the_screens_and_held_for_later_is_one_the_window_draws()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step();

        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in game.Runner.World.Roots)
        {
            Collect(root, used);
        }

        Assert.Contains(Sprites.Rounded.Name, used);
        Assert.Empty(used.Except(Sprites.Names));
    }

    [Fact]
    public void The_list_holds_every_named_look_and_every_piece_icon()
    {
        var named = typeof(Sprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(Sprite))
            .Select(field => ((Sprite)field.GetValue(null)!).Name);
        var icons = Enumerable.Range(0, PieceLooks.Count).Select(type => PieceIcons.Of(type).Name);

        Assert.Equal(named.Concat(icons).Order(StringComparer.Ordinal), Sprites.Names.Order(StringComparer.Ordinal));
    }

    /// <summary>The sprites of every image, shown or not, and the sprites components keep to show later.</summary>
    private static void Collect(GameObject node, SortedSet<string> used)
    {
        foreach (var component in ((Component[])Components.GetValue(node)!).Take((int)ComponentCount.GetValue(node)!))
        {
            if (component is Image image)
            {
                used.Add(image.Sprite.Name);
            }

            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.FieldType == typeof(Sprite))
                {
                    used.Add(((Sprite)field.GetValue(component)!).Name);
                }
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, used);
        }
    }
}
