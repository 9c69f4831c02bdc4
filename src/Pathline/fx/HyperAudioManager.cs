namespace Pathline.FX;

/// <summary>The one audio manager of the run: a music output and an effects output that survive scene loads.
/// Copies that arrive with later scenes remove themselves.</summary>
public sealed class HyperAudioManager : Behaviour
{
    private static readonly ContextStatic<HyperAudioManager?> instance = new();

    public AudioSource? musicSource;
    public AudioSource? sfxSource;

    public static HyperAudioManager? Instance => instance.Value;

    protected override void Awake()
    {
        if (!IsGone(Instance))
        {
            Destroy(gameObject);
            return;
        }
        instance.Value = this;
        DontDestroyOnLoad(gameObject);
        musicSource = gameObject.AddComponent<AudioSource>();
        musicSource.output = "music";
        sfxSource = gameObject.AddComponent<AudioSource>();
        sfxSource.output = "sfx";
    }

    protected override void OnDestroy()
    {
        if (Instance == this) instance.Value = null;
    }

    /// <summary>Effects mix as one-shots; music replaces what played. The volume belongs to the output,
    /// so it applies to everything still sounding there.</summary>
    public void PlayClip(AudioClip? targetClip, HyperAudioEvent.ClipType clipType, float volume) =>
        PlayClip(targetClip, clipType, volume, 1f);

    /// <summary>As above; <paramref name="pitch"/> shifts an effect alone (music plays at the output's pitch).</summary>
    public void PlayClip(AudioClip? targetClip, HyperAudioEvent.ClipType clipType, float volume, float pitch)
    {
        switch (clipType)
        {
            case HyperAudioEvent.ClipType.sfx:
                sfxSource!.PlayOneShot(targetClip, 1f, pitch);
                sfxSource.volume = volume;
                break;
            case HyperAudioEvent.ClipType.music:
                musicSource!.clip = targetClip;
                musicSource.Play();
                musicSource.volume = volume;
                break;
            default:
                Debug.Log(">>> ERROR : clip type has NO audioSource");
                break;
        }
    }
}
