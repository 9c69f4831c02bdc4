namespace Pathline.Platform.Audio;

/// <summary>What an output asks the host to do with a sound.</summary>
public enum AudioRequestKind { Play, OneShot, Stop }
