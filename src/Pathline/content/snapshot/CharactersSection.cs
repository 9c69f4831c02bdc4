using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`characters`: every character of the level, placed or created, finished or dead, with its colour
/// (null for the placed stand-in, which has none), place, state, walk progress and the skin it wears.</summary>
public sealed class CharactersSection : RecordSection<IReadOnlyList<CharacterState>>
{
    public override string Name => "characters";

    protected override JsonTypeInfo<IReadOnlyList<CharacterState>> Json => GameSnapshotJson.Default.IReadOnlyListCharacterState;

    public override IReadOnlyList<CharacterState> Read(EngineContext ctx)
    {
        CharacterPack? current = SceneScan.All<CharacterManager>(ctx).FirstOrDefault()?.GetCharacter_current();
        return [.. SceneScan.All<CharacterPack>(ctx).Select(c => Of(c, ReferenceEquals(c, current)))];
    }

    private static CharacterState Of(CharacterPack c, bool current) => new(
        c.GetInfo()?.type.ToString(), c.transform.position, c.isAlive, c.gameObject.activeInHierarchy, current,
        c.GetPointIndex(), c.moveInPath is { isMove: true }, BoxesSection.Carrying(c), c.skinManager?.playerSkin?.SkinName);
}
