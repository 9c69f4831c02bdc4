using Pathline.Level;

namespace Pathline.Characters;

/// <summary>How boxes and keys sit: bobbing and spinning while they wait, on the carry marker while carried.
/// The bob follows game time, so every item bobs in step and slows down while the finger is down.</summary>
public static class IdleFloat
{
    /// <summary>Turns <paramref name="visual"/> by the catalogue's rotate curve × 360° about the vertical axis and
    /// lifts it to the float curve's height, at the phase of game time within <paramref name="floatDuration"/>.</summary>
    public static void Apply(Transform? visual, GameStat? stat, float floatDuration)
    {
        if (visual is null || stat is null || floatDuration <= 0f) return;
        float phase = Time.time % floatDuration / floatDuration;
        visual.localRotation = Rotation.Euler(0f, stat.curveRotate.Evaluate(phase) * 360f, 0f);
        visual.localPosition = new Vector3(0f, stat.curveFloat.Evaluate(phase), 0f);
    }

    /// <summary>A carried item sits on its carry marker, turned as the marker is.</summary>
    public static void Follow(Transform item, Transform? marker)
    {
        if (marker is null) return;
        item.position = marker.position;
        item.rotation = marker.rotation;
    }

    /// <summary>Puts the visual back on its root, as it is carried.</summary>
    public static void Reset(Transform? visual)
    {
        if (visual is null) return;
        visual.localRotation = Quaternion.Identity;
        visual.localPosition = Vector3.Zero;
    }
}
