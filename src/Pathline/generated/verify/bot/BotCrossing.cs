namespace Pathline.Generated.Verify.Bot;

/// <summary>Where a way crosses one road: the samples of the way from <see cref="first"/> to <see cref="last"/>
/// lie within reach of the road's vehicles, beside the stretch of the road from <see cref="from"/> to
/// <see cref="to"/> (distances along it from its first waypoint).</summary>
public sealed record BotCrossing(BotRoad road, int first, int last, float from, float to);
