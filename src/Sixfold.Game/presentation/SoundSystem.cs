using Sixfold.Engine.Audio;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>
/// The music and the four effects, all through one source. With the sound switch off no effect
/// plays either, so that the switch silences the whole game.
/// </summary>
public sealed class SoundSystem : MonoSingleton<SoundSystem>
{
    public AudioSource mainSource = null!;
    public AudioClip mainMusic = null!;
    public AudioClip swipEfect = null!;
    public AudioClip mergeEfect = null!;
    public AudioClip starEfect = null!;
    public AudioClip finishEfect = null!;

    /// <summary>The player's volume holds from the first sound of the scene on.</summary>
    protected override void Awake() => SoundVolume.Apply();

    public void MainMusicPlay()
    {
        mainSource.Clip = mainMusic;
        mainSource.Play();
    }

    public void MainMusicStop() => mainSource.Stop();

    public void CallSwipEfect() => PlayEffect(swipEfect);

    public void EffectMergeEfect() => PlayEffect(mergeEfect);

    public void EffectStarEfect() => PlayEffect(starEfect);

    public void EffectFinishEfect() => PlayEffect(finishEfect);

    private void PlayEffect(AudioClip clip)
    {
        if (GameManager.Instance is { sound: 1 })
        {
            mainSource.PlayOneShot(clip);
        }
    }
}
