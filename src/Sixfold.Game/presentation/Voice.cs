namespace Sixfold.Game.Presentation;

/// <summary>
/// How a synthesised tone sounds: its level, the weights of its second and third harmonics, and its
/// envelope in seconds (a decay of 0 holds the level until the release).
/// </summary>
internal readonly record struct Voice(float Amplitude, float Length, float Attack, float Decay, float Release, float Second = 0f, float Third = 0f);
