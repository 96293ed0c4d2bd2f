using System.Globalization;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Presentation;

/// <summary>Shows a smoothed frame rate in a label.</summary>
public sealed class FPSController : Behaviour
{
    private const float Smoothing = 0.1f;
    private const string Suffix = " FPS";

    /// <summary>Labels of the rates a screen shows, made once each so that the frame update builds no strings.</summary>
    private static readonly string?[] Labels = new string?[1024];

    public float deltaTime;
    public Text fpsText = null!;

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        var fps = MathF.Round(1f / deltaTime, MidpointRounding.ToEven);
        fpsText.Value = LabelOf(fps);
    }

    private static string LabelOf(float fps)
    {
        if (fps is >= 0f and < 1024f)
        {
            var index = (int)fps;
            return Labels[index] ??= Format(fps);
        }

        return Format(fps);
    }

    private static string Format(float fps) => fps.ToString(CultureInfo.CurrentCulture) + Suffix;
}
