/*
 * Selects whether a Tweener reads and writes world position or local scale.
 */
namespace Sixfold.Engine.Tweening;

internal enum TweenProperty
{
    Position,
    Scale,
}
