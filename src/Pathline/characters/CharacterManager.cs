using System.Collections;
using Pathline.FX;
using Pathline.Level;
using Pathline.Path;
using Pathline.Tutorial;

namespace Pathline.Characters;

/// <summary>Keeps one current character in play: creates each in turn with a colour and a station drawn from
/// the level world, forwards drawn paths to it, counts its arrival as a mission, and after each end of a run
/// creates the next one a second later while the level controller allows it.</summary>
public sealed class CharacterManager : Behaviour
{
    private const float FirstDelay = 0.3f;
    private const float NextDelay = 1f;

    public WorldManager? worldManager;
    public InputManager? inputManager;
    /// <summary>Placed characters; the first stands in as the current one until the first is created.</summary>
    public List<CharacterPack> characterpacks = new();
    private CharacterPack? character_current;
    public CharacterPack? characterPack_pref;
    public GameStat? gameStat;
    /// <summary>Told when a character is run over, to explain slowing the traffic.</summary>
    public SlowHint? slowHint;
    [NonSerialized] public CharacterBaseClass? originalInfo;
    [NonSerialized] public CharacterBaseClass? sideInfo;

    private static readonly ContextStatic<(ColorEnum colour, ColorEnum station)?> firstPick = new();
    private bool _picked;

    /// <summary>The next level scene's first character wears <paramref name="colour"/> and steps out at the
    /// station of <paramref name="station"/>, whatever the draw says: a second game shown to the player starts
    /// from the character the player leads. The draw is still made, so the traffic's draws stay as they were.</summary>
    public static void PickFirst(ColorEnum colour, ColorEnum station) => firstPick.Value = (colour, station);

    protected override void Start()
    {
        character_current = characterpacks.Count > 0 ? characterpacks[0] : null;
        StartCoroutine(Character_createRandom(FirstDelay));
    }

    public void MoveCharacter(List<Vector3> points) => character_current?.MoveData(points);

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then creates the next character. In road
    /// levels it wears a different colour from the station it is placed at.</summary>
    public IEnumerator Character_createRandom(float delay)
    {
        yield return new WaitForSeconds(delay);
        var bases = new List<CharacterBaseClass>(World?.characterBases ?? []);
        if (bases.Count == 0)
        {
            Debug.LogError("the level world lists no colour: no character can be created");
            yield break;
        }
        int i = Random.Range(0, bases.Count);
        ColorEnum startColor = bases[i].type;
        // With a single colour there is no other to cross to; the character then starts at its own station.
        if (LevelType == LevelEnum.roadPass && bases.Count > 1)
        {
            bases.RemoveAt(i);
            i = Random.Range(0, bases.Count);
        }
        ColorEnum endColor = bases[i].type;
        if (!_picked && firstPick.Value is { } pick)
        {
            (endColor, startColor) = pick;
            firstPick.Value = null;
        }
        _picked = true;
        inputManager?.tutorialLine?.StartMove(startColor, endColor, false);
        Character_create(endColor, startColor);
    }

    /// <summary>Creates a character of colour <paramref name="originalType"/> at the station of colour
    /// <paramref name="sideType"/> and makes it current.</summary>
    public void Character_create(ColorEnum originalType, ColorEnum sideType)
    {
        originalInfo = FindInfo(originalType);
        sideInfo = FindInfo(sideType);
        if (originalInfo is null || sideInfo is null || characterPack_pref is null) return;
        CreateAction_Extra(originalInfo.station[0].position, originalInfo.colorLine);
        CharacterPack pack = Instantiate(characterPack_pref, transform);
        pack.transform.position = sideInfo.station[0].position;
        pack.Create(this, originalInfo);
        pack.gameObject.SetActive(true);
        character_current = pack;
    }

    /// <summary>The creation hint: in road levels the pointer marks the new character's own station.</summary>
    public void CreateAction_Extra(Vector3 point, Color color)
    {
        if (LevelType != LevelEnum.roadPass) return;
        World?.pointerTutorial?.Activation(point, color);
    }

    /// <summary>A run ended (1 after a death, 0 after an arrival): a death buzzes, the line hides, and the next
    /// character comes a second later if the level controller allows it (that is where a life is taken).
    /// An arrival is felt through its mission alone.</summary>
    public void Character_EndAction(int removeLive)
    {
        if (removeLive > 0) GameHaptics.Death();
        inputManager?.lineManager?.LineHide();
        if (worldManager is null || !worldManager.CanCreateCharacter(removeLive)) return;
        // Only while the level goes on: under the lose panel the card would be spent unseen.
        if (removeLive > 0) slowHint?.CharacterRunOver();
        StartCoroutine(Character_createRandom(NextDelay));
    }

    /// <summary>A character reached a target of its colour: one mission done; the game goes on unless that
    /// won the level.</summary>
    public void CharacterAction(CharacterActionEnum type, Vector3 characterPos)
    {
        if (type != CharacterActionEnum.sideColor || worldManager is null) return;
        worldManager.MissionIncrease(characterPos);
        if (!worldManager.IsMissionFinished()) Character_EndAction(0);
    }

    /// <summary>The current character's colour settings; before the first character exists (the placed one
    /// has none) the world's first colour, so an early stroke still has a colour.</summary>
    public CharacterBaseClass? GetInfo_current() => character_current?.GetInfo() ?? FirstWorldInfo();

    /// <summary>The colour settings the drawing trail takes, with the same early fallback.</summary>
    public CharacterBaseClass? LineInfo() => originalInfo ?? FirstWorldInfo();

    public int GetPointIndex_current() => character_current?.GetPointIndex() ?? 0;

    public CharacterPack? GetCharacter_current() => character_current;

    private WorldPack? World => worldManager?.GetWorldCurrent();

    private LevelEnum LevelType => gameStat?.LevelInfo_Current(false).levelType ?? LevelEnum.roadPass;

    private CharacterBaseClass? FindInfo(ColorEnum type) => World?.characterBases.Find(b => b.type == type);

    private CharacterBaseClass? FirstWorldInfo()
    {
        var bases = World?.characterBases;
        return bases is { Count: > 0 } ? bases[0] : null;
    }
}
