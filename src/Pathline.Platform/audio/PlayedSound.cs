namespace Pathline.Platform.Audio;

/// <summary>One sound started during a run: the clip, the output that played it, and the volume and pitch
/// it sounded at once the frame that started it had set up its output.</summary>
public sealed record PlayedSound(int frame, string clip, string output, float volume, float pitch);
