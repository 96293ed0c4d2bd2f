using Sixfold.Engine.Audio;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>The music and the four effects, all through one source.</summary>
public sealed class SoundSystem : MonoSingleton<SoundSystem>
{
    public AudioSource mainSource = null!;
    public AudioClip mainMusic = null!;
    public AudioClip swipEfect = null!;
    public AudioClip mergeEfect = null!;
    public AudioClip starEfect = null!;
    public AudioClip finishEfect = null!;

    public void MainMusicPlay() => throw new NotImplementedException();

    public void MainMusicStop() => throw new NotImplementedException();

    public void CallSwipEfect() => throw new NotImplementedException();

    public void EffectMergeEfect() => throw new NotImplementedException();

    public void EffectStarEfect() => throw new NotImplementedException();

    public void EffectFinishEfect() => throw new NotImplementedException();
}
