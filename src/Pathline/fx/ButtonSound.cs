namespace Pathline.FX;

/// <summary>Plays a click through the scene's audio player whenever the button on this object is clicked.</summary>
public sealed class ButtonSound : Behaviour
{
    public AudioClip? clip;
    private Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(Play);
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(Play);

    private void Play() => AudioPlayer.Play(clip);
}
