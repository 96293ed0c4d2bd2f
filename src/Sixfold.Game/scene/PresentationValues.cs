using System.Globalization;
using System.Numerics;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the presentation subsystem and of the coin and point-text effects.</summary>
public sealed class PresentationValues
{
    /// <summary>Two showers may overlap (a second win cannot come before a reload, but the pool does not rely on it).</summary>
    public const int CoinPoolSize = 22;

    /// <summary>The pay text stays at least 10 px high at 360 × 640, and a number of two digits keeps inside its half of the board.</summary>
    private const float MinPointTextFontSize = 30f;
    private const float MaxPointTextFontSize = 200f;

    public float musicVolume = 0.8f;

    /// <summary>Offset from the camera's target to the camera; the target is placed so that following keeps the camera where it stands.</summary>
    public Vector3 cameraDistance = new(0f, 15.5f, 5.85f);

    /// <summary>How fast the camera closes the gap to its wanted position, per second.</summary>
    public float cameraTime = 4f;

    public float shakeDuration = 0.35f;
    public float shakeMagnitude = 0.12f;
    public float shakeMinRange = 1f;
    public float shakeMaxRange = 1f;

    /// <summary>A frame-rate cap from 4 to below 60 holds the game near it; 60 or more leaves the frame rate alone.</summary>
    public float MaxFrames = 9999f;

    public float _textMoveTime = 0.9f;
    public float _moneyJumpDistance = 1.5f;
    public int pointTextPoolSize = 12;

    /// <summary>Letter height of the pay text in canvas units: 40 px at 360 × 640, read at a glance over the board.</summary>
    public float pointTextFontSize = 120f;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        AtLeast(problems, nameof(musicVolume), musicVolume, 0f);
        AtMost(problems, nameof(musicVolume), musicVolume, 1f);
        if (!float.IsFinite(cameraDistance.X) || !float.IsFinite(cameraDistance.Y) || !float.IsFinite(cameraDistance.Z))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Presentation.cameraDistance is {cameraDistance}; every part must be a finite number."));
        }

        AtLeast(problems, nameof(cameraTime), cameraTime, 0f);
        AtLeast(problems, nameof(shakeDuration), shakeDuration, 0f);
        AtMost(problems, nameof(shakeDuration), shakeDuration, 2f);
        AtLeast(problems, nameof(shakeMagnitude), shakeMagnitude, 0f);
        AtLeast(problems, nameof(shakeMinRange), shakeMinRange, 0f);
        AtLeast(problems, nameof(shakeMaxRange), shakeMaxRange, 0f);
        AtLeast(problems, nameof(MaxFrames), MaxFrames, 0f);
        if (!(_textMoveTime > 0f) || !float.IsFinite(_textMoveTime))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Presentation._textMoveTime is {_textMoveTime}; it must be above 0."));
        }

        AtLeast(problems, nameof(_moneyJumpDistance), _moneyJumpDistance, 0f);
        AtLeast(problems, nameof(pointTextFontSize), pointTextFontSize, MinPointTextFontSize);
        AtMost(problems, nameof(pointTextFontSize), pointTextFontSize, MaxPointTextFontSize);
        ValueChecks.PoolSize(problems, "Presentation.pointTextPoolSize", pointTextPoolSize, 1, "a text for the money a clear pays");
    }

    private static void AtLeast(List<string> problems, string name, float value, float least)
    {
        if (!(value >= least) || !float.IsFinite(value))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Presentation.{name} is {value}; it must be a number of at least {least}."));
        }
    }

    private static void AtMost(List<string> problems, string name, float value, float most)
    {
        if (value > most)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Presentation.{name} is {value}; it must be at most {most}."));
        }
    }
}
