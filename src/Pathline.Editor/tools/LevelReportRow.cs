using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Editor.Tools;

/// <summary>One level of the report: its place in the catalogue, its files, the perfect bot's games on it and a
/// person's (the bot in its human mode).</summary>
public sealed record LevelReportRow(int number, ShelvedLevel level, BotTrial trial, BotTrial person)
{
    /// <summary>Fair for the bot and for a person.</summary>
    public bool Fair => trial.Fair && person.Fair;

    public int Colours => level.world.homes.Count + level.world.stations.Count;
    public int Roads => level.world.roads.Count;

    /// <summary>The vehicle kinds that drive here; a level that names none has every kind.</summary>
    public string Vehicles => level.world.vehicles.Count == 0 ? "all" : string.Join(" ", level.world.vehicles);
    public int VehicleKinds => level.world.vehicles.Count == 0 ? VehicleModels.Kinds.Length : level.world.vehicles.Count;
}
