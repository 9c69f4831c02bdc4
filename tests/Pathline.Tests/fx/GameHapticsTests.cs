/*
 * Fires the death and success vibrations directly and reads the shake they leave behind. The
 * Setting is added first because the vibration flag is off until one exists.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.FX;

/// <summary>A death is felt clearly and a success barely, and neither while vibration is off or motion reduced.</summary>
public class GameHapticsTests
{
    [Theory]
    [InlineData(false, 2, 40.0 * 4 / 1000, 200f / 255f)]
    [InlineData(true, 0, 0.0, 0f)]
    public void A_death_shakes_long_and_strong_a_success_short_and_faint(bool reduce, int count, double deathShake, float deathStrength)
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Active.Add(new GameObject("Settings")).AddComponent<Setting>();
        ReduceMotion.isOn = reduce;
        var shake = (ShakeHaptics)ctx.Haptics;

        GameHaptics.Death();
        // Read before Success, which replaces both values. The death lasts 40 × 4 / 1000 = 0.16 s.
        Assert.Equal((deathShake, deathStrength), (shake.ShakeUntil, shake.ShakeStrength));
        GameHaptics.Success();

        Assert.Equal(count, shake.Count);
        if (count > 0) Assert.Equal((15.0 * 4 / 1000, 12f / 255f), (shake.ShakeUntil, shake.ShakeStrength));
    }
}
