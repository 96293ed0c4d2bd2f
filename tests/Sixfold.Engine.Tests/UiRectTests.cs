/*
 * Checks that an interface element's size is its own size times the scale it inherits, and that
 * the hit test uses that same area round the element's centre. It also covers objects that have no
 * UiRect, for which touch area and image size follow different rules.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Ui;

namespace Sixfold.Engine.Tests;

/// <summary>The one size rule that both the hit test and the renderers use.</summary>
public sealed class UiRectTests
{
    /// <summary>
    /// A negative scale mirrors the element but must not give a negative size: 200 under -2 covers
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 200f, 80f)]
    [InlineData(0.5f, 2f, 100f, 160f)]
    [InlineData(-2f, 1f, 400f, 80f)]
    public void An_element_is_hit_exactly_over_the_size_it_covers_under_its_parents_scale(float scaleX, float scaleY, float width, float height)
    {
        UiRect rect = null!;
        using var run = TestScene.Run(() =>
        {
            var parent = new GameObject("parent") { LocalScale = new Vector3(scaleX, scaleY, 1f) };
            rect = new GameObject("element", parent).AddComponent<UiRect>();
            rect.Size = new Vector2(200f, 80f);
            rect.GameObject.Position = new Vector3(500f, 300f, 0f);
        });

        Assert.Equal(new Vector2(width, height), rect.WorldSize);
        var centre = new Vector2(500f, 300f);
        // Points one percent inside and outside the edge pin it down: at half-width 100, 99 is a
        // hit and 101 is a miss.
        var half = rect.WorldSize / 2f;
        Assert.True(rect.Contains(centre + (half * 0.99f)));
        Assert.True(rect.Contains(centre - (half * 0.99f)));
        Assert.False(rect.Contains(centre + new Vector2(half.X * 1.01f, 0f)));
        Assert.False(rect.Contains(centre - new Vector2(0f, half.Y * 1.01f)));
    }

    [Fact]
    public void Without_a_rect_an_object_covers_nothing_and_its_image_takes_the_default_size_under_its_scale()
    {
        GameObject node = null!;
        using var run = TestScene.Run(() => node = new GameObject("bare") { LocalScale = new Vector3(0.5f, 2f, 1f) });

        Assert.Equal(Vector2.Zero, UiRect.WorldSizeOf(node));
        Assert.Equal(UiRect.DefaultSize * new Vector2(0.5f, 2f), UiRect.ImageWorldSizeOf(node));
    }
}
