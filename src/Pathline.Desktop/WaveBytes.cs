namespace Pathline.Desktop;

/// <summary>Turns a clip's mono float samples into a 16-bit PCM WAV file image that Raylib can load.</summary>
internal static class WaveBytes
{
    public static byte[] From(AudioClip clip)
    {
        int rate = clip.sampleRate > 0 ? clip.sampleRate : 44100;
        int dataBytes = clip.samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (float s in clip.samples)
            w.Write((short)Math.Clamp((int)MathF.Round((float.IsFinite(s) ? s : 0f) * 32767f), -32768, 32767));
        w.Flush();
        return bytes;
    }
}
