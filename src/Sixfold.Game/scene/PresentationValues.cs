using System.Numerics;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the presentation subsystem and of the coin and point-text effects.</summary>
public sealed class PresentationValues
{
    /// <summary>Two showers may overlap (a second win cannot come before a reload, but the pool does not rely on it).</summary>
    public const int CoinPoolSize = 22;

    public float MusicVolume = 0.8f;

    /// <summary>Offset from the camera's target to the camera; the target is placed so that following keeps the camera where it stands.</summary>
    public Vector3 CameraDistance = new(0f, 15.5f, 5.85f);

    /// <summary>How fast the camera closes the gap to its wanted position, per second.</summary>
    public float CameraFollowTime = 4f;

    public float ShakeDuration = 0.35f;
    public float ShakeMagnitude = 0.12f;
    public float ShakeMinRange = 1f;
    public float ShakeMaxRange = 1f;

    /// <summary>A frame-rate cap from 4 to below 60 holds the game near it; 60 or more leaves the frame rate alone.</summary>
    public float MaxFrames = 9999f;

    public float TextMoveTime = 0.9f;
    public float MoneyJumpDistance = 1.5f;
    public int PointTextPoolSize = 12;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        AtLeast(problems, nameof(MusicVolume), MusicVolume, 0f);
        AtMost(problems, nameof(MusicVolume), MusicVolume, 1f);
        if (!float.IsFinite(CameraDistance.X) || !float.IsFinite(CameraDistance.Y) || !float.IsFinite(CameraDistance.Z))
        {
            problems.Add($"Presentation.CameraDistance is {CameraDistance}; every part must be a finite number.");
        }

        AtLeast(problems, nameof(CameraFollowTime), CameraFollowTime, 0f);
        AtLeast(problems, nameof(ShakeDuration), ShakeDuration, 0f);
        AtMost(problems, nameof(ShakeDuration), ShakeDuration, 2f);
        AtLeast(problems, nameof(ShakeMagnitude), ShakeMagnitude, 0f);
        AtLeast(problems, nameof(ShakeMinRange), ShakeMinRange, 0f);
        AtLeast(problems, nameof(ShakeMaxRange), ShakeMaxRange, 0f);
        AtLeast(problems, nameof(MaxFrames), MaxFrames, 0f);
        if (!(TextMoveTime > 0f) || !float.IsFinite(TextMoveTime))
        {
            problems.Add($"Presentation.TextMoveTime is {TextMoveTime}; it must be above 0.");
        }

        AtLeast(problems, nameof(MoneyJumpDistance), MoneyJumpDistance, 0f);
        if (PointTextPoolSize < 1)
        {
            problems.Add($"Presentation.PointTextPoolSize is {PointTextPoolSize}; it must be at least 1.");
        }
    }

    private static void AtLeast(List<string> problems, string name, float value, float least)
    {
        if (!(value >= least) || !float.IsFinite(value))
        {
            problems.Add($"Presentation.{name} is {value}; it must be a number of at least {least}.");
        }
    }

    private static void AtMost(List<string> problems, string name, float value, float most)
    {
        if (value > most)
        {
            problems.Add($"Presentation.{name} is {value}; it must be at most {most}.");
        }
    }
}
