using System.Text.Json;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`characters`: every character of the level, placed or created, finished or dead, with its colour
/// (null for the placed stand-in, which has none), place, state, walk progress and the skin it wears.</summary>
public sealed class CharactersSection : ISnapshotSection
{
    public string Name => "characters";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        CharacterPack? current = SceneScan.All<CharacterManager>(ctx).FirstOrDefault()?.GetCharacter_current();
        writer.WriteStartArray();
        foreach (var c in SceneScan.All<CharacterPack>(ctx))
        {
            writer.WriteStartObject();
            if (c.GetInfo() is { } info) writer.WriteString("color", info.type.ToString());
            else writer.WriteNull("color");
            SceneScan.Point(writer, "position", c.transform);
            writer.WriteBoolean("alive", c.isAlive);
            writer.WriteBoolean("active", c.gameObject.activeInHierarchy);
            writer.WriteBoolean("current", ReferenceEquals(c, current));
            writer.WriteNumber("pointIndex", c.GetPointIndex());
            writer.WriteBoolean("walking", c.moveInPath is { isMove: true });
            writer.WriteNumber("carrying", BoxesSection.Carrying(c));
            SectionJson.String(writer, "skin", c.skinManager?.playerSkin?.SkinName);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
