using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;

namespace Sixfold.Desktop;

/// <summary>Fills its image over and over, to show partly filled images.</summary>
internal sealed class DemoFill : Behaviour
{
    private Image? image;

    public float SecondsPerFill { get; set; } = 3f;

    protected override void Awake() => image = GameObject.GetComponent<Image>();

    protected override void Update()
    {
        if (image is not null)
        {
            image.FillAmount = (Time.SinceStart / SecondsPerFill) % 1f;
        }
    }
}
