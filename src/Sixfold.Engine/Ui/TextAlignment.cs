/*
 * Lists the sides a Text can align to; its default is Center.
 */
namespace Sixfold.Engine.Ui;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
