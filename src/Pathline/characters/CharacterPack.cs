using System.Collections;
using Pathline.FX;
using Pathline.FX.Feedback;
using Pathline.FX.Pooling;
using Pathline.Level;
using Pathline.Path;
using Pathline.Skins;

namespace Pathline.Characters;

/// <summary>One coloured character: walks the drawn path in real time, plays idle and walk, dies when a
/// vehicle touches it and leaves play at a target of its colour, reporting both to the roster.</summary>
public sealed class CharacterPack : Behaviour
{
    public const string VehicleTag = "vehicle";
    public const string SideColorTag = "sideColor";

    public CharacterManager? characterManager;
    public MoveInPath_unScale? moveInPath;
    public GameStat? gameStat;
    public Animator? anim;
    /// <summary>Carry markers on the body, handed out in order to picked items.</summary>
    public Transform[] pickPos_list = [];
    public List<BoxPack> boxPacks = new();
    public List<SafeKey> safeKeys = new();
    public GameObject? aliveObject;
    public GameObject? deathObject;
    public ParticleSystem? deathParticle;
    public ParticleSystemRenderer? deathParticleRnderer;
    /// <summary>Pooled burst in the character's colour played where it is hit; when set it stands in for
    /// <see cref="deathParticle"/>, so a character carries no effect object of its own.</summary>
    public ParticlePool? deathBurst;
    /// <summary>Pooled sparkle where a parcel or key is picked up.</summary>
    public ParticlePool? pickSparkle;
    /// <summary>Seconds of game time the body lies before it sinks away and is removed; 0 leaves it for good.</summary>
    public float body_stay;
    public float body_sink = 0.8f;
    /// <summary>Removes the character once it has arrived, rather than keeping it switched off for the rest of
    /// the level: every arrival would otherwise leave an object behind.</summary>
    public bool destroyOnArrival;
    public MeshRenderer? meshAlive;
    public MeshRenderer? meshDead;
    public GameObject? indicatorObject;
    /// <summary>Hangs the model of the player's skin under the character; the parts above are taken from it.</summary>
    public PlayerSkinManager? skinManager;
    /// <summary>The model worn now, whose parts the fields above point at.</summary>
    public CharacterBody? body;
    public HyperAudioEvent? audio_death;
    public HyperAudioEvent? audio_show;
    public HyperAudioEvent? audio_pick;
    public HyperAudioEvent? audio_drop;
    public HyperAudioEvent? audio_delivery;
    public HyperAudioEvent? audio_safeOpen;
    [NonSerialized] public CharacterBaseClass? characterBaseInfo;
    public int animNum;
    public bool isAlive = true;
    /// <summary>Items picked so far; the next one is carried at <c>pickPos_list[pickCount]</c>.</summary>
    public int pickCount;
    [NonSerialized] private Action? walkStarted, walkEnded;
    [NonSerialized] private int? stateNamesFor;
    [NonSerialized] private string idleState = "", walkState = "";
    [NonSerialized] private float deadHeading;

    protected override void Awake()
    {
        if (skinManager is not null) skinManager.skinShown = WearSkin;
    }

    protected override void Start()
    {
        AnimChange_idle();
        Death(Vector3.Zero, false);
        audio_show?.PlayClip();
    }

    protected override void Update()
    {
        if (isAlive) moveInPath?.MoveAction();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isAlive) return;
        switch (other.gameObject.tag)
        {
            case VehicleTag:
                Death(other.transform.position, true);
                break;
            case SideColorTag:
                ReachTarget(other.gameObject.GetComponent<WorldHelper_Color>());
                break;
            case BoxPack.BoxTag:
                PickUp(other.gameObject.GetComponent<BoxPack>(), boxPacks);
                break;
            case BoxManager.DeliveryTag:
                DeliverBoxes();
                break;
            case SafeKey.KeyTag:
                PickUp(other.gameObject.GetComponent<SafeKey>(), safeKeys);
                break;
            case SafeBox.SafeTag:
                OpenSafe(other.gameObject.GetComponent<SafeBox>());
                break;
        }
    }

    private void ReachTarget(WorldHelper_Color? target)
    {
        if (target is null || characterBaseInfo is null) return;
        if (target.colorType != ColorEnum.all && target.colorType != characterBaseInfo.type) return;
        characterManager?.CharacterAction(CharacterActionEnum.sideColor, transform.position);
        target.GetComponent<ArrivalPop>()?.Play();
        gameObject.SetActive(false);
        if (destroyOnArrival) Destroy(gameObject);
    }

    // An item already carried can touch its carrier again when the carry marker sits outside the body; it
    // must not take a second marker and be handed over twice.
    private void PickUp<T>(T? item, List<T> carried) where T : Pickup
    {
        if (item is null || item.isDelivered || carried.Contains(item) || !TakeMarker(out Transform marker)) return;
        item.Pick(marker);
        carried.Add(item);
        pickSparkle?.Play(marker.position, 1f, true);
        audio_pick?.PlayClip();
    }

    /// <summary>The next carry marker. With every marker handed out the item is left where it is.</summary>
    private bool TakeMarker(out Transform marker)
    {
        marker = null!;
        if (pickCount >= pickPos_list.Length || pickPos_list[pickCount] is null) return false;
        marker = pickPos_list[pickCount++];
        return true;
    }

    private void DeliverBoxes()
    {
        if (boxPacks.Count > 0) audio_delivery?.PlayClip();
        HandOver(boxPacks, null);
    }

    private void OpenSafe(SafeBox? safe)
    {
        if (safeKeys.Count > 0) audio_safeOpen?.PlayClip();
        HandOver(safeKeys, safe);
    }

    /// <summary>Delivers the carried items in order, each leaving the list after its delivery has run, and
    /// hides the safe (when there is one) after each.</summary>
    private static void HandOver<T>(List<T> carried, SafeBox? safe) where T : Pickup
    {
        while (carried.Count > 0)
        {
            carried[0].Deliver();
            carried.RemoveAt(0);
            safe?.Hide();
        }
    }

    /// <summary>Set up by the roster right after the copy is made.</summary>
    public void Create(CharacterManager script, CharacterBaseClass characterBaseInfo)
    {
        characterManager = script;
        this.characterBaseInfo = characterBaseInfo;
        ShowColour(characterBaseInfo);
    }

    private void ShowColour(CharacterBaseClass info)
    {
        ChangeMat(info.colorMat, info.deadMat);
        body?.ShowSymbol(info.type);
    }

    /// <summary>Takes the parts of a newly shown look in place of the old ones and puts the character's state on
    /// them: its colours and symbol, the living or the dead model, carried items on the same markers, and the
    /// animation it was playing. So a change of skin in the middle of a level changes nothing but the look.</summary>
    private void WearSkin(PlayerSkin skin)
    {
        if (skin.GetComponent<CharacterBody>() is not { } next) return;
        Transform[] oldMarkers = pickPos_list;
        TakeParts(next);
        anim = skin.Anim;
        foreach (var box in boxPacks) box.pickPos = SameMarker(oldMarkers, box.pickPos);
        foreach (var key in safeKeys) key.pickPos = SameMarker(oldMarkers, key.pickPos);
        if (characterBaseInfo is not null) ShowColour(characterBaseInfo);
        aliveObject?.SetActive(isAlive);
        deathObject?.SetActive(!isAlive);
        if (!isAlive) SetDeadHeading(deadHeading);
        if (moveInPath is { isMove: true }) AnimChange_walk();
        else AnimChange_idle();
        if (!isAlive) indicatorObject?.SetActive(false);
    }

    private void TakeParts(CharacterBody next)
    {
        body = next;
        aliveObject = next.aliveObject;
        deathObject = next.deathObject;
        meshAlive = next.meshAlive;
        meshDead = next.meshDead;
        indicatorObject = next.indicatorObject;
        pickPos_list = next.pickPos_list;
    }

    private Transform? SameMarker(Transform[] oldMarkers, Transform? marker)
    {
        int i = marker is null ? -1 : Array.IndexOf(oldMarkers, marker);
        return i >= 0 && i < pickPos_list.Length ? pickPos_list[i] : marker;
    }

    /// <summary>Walks a released stroke at the catalogue's walking speed; an empty path changes nothing.</summary>
    public void MoveData(List<Vector3> path) =>
        moveInPath?.MoveData(path, gameStat?.humanSpeed_max ?? 2f, walkStarted ??= AnimChange_walk, walkEnded ??= AnimChange_idle);

    // Every stroke and every arrival would otherwise make new callbacks and state names; a long level makes many.
    private void EnsureStateNames()
    {
        if (stateNamesFor == animNum) return;
        idleState = "idle " + animNum;
        walkState = "walk " + animNum;
        stateNamesFor = animNum;
    }

    public void AnimChange_idle()
    {
        EnsureStateNames();
        anim?.Play(idleState);
        if (isAlive) indicatorObject?.SetActive(true);
    }

    public void AnimChange_walk()
    {
        EnsureStateNames();
        anim?.Play(walkState);
        indicatorObject?.SetActive(false);
    }

    /// <summary>Shows the living or the dead model; with <paramref name="isDeath"/> the character dies,
    /// its dead model turned away from the killer at <paramref name="objectPlace"/>.</summary>
    public void Death(Vector3 objectPlace, bool isDeath)
    {
        if (isDeath)
        {
            PlayDeathBurst();
            TurnDeadModel(objectPlace);
            isAlive = false;
            indicatorObject?.SetActive(false);
            characterManager?.Character_EndAction(1);
            DeathAction_Extra();
            audio_death?.PlayClip();
            if (body_stay > 0f) StartCoroutine(BodyAway());
        }
        aliveObject?.SetActive(!isDeath);
        deathObject?.SetActive(isDeath);
    }

    private void PlayDeathBurst()
    {
        if (deathBurst is null)
        {
            deathParticle?.Play();
            return;
        }
        // Coloured before it plays: the burst leaves all at once.
        var copy = deathBurst.Get<ParticlePool>(true);
        copy.transform.localPosition = transform.position + new Vector3(0f, 0.5f, 0f);
        copy.transform.localScale = Vector3.One;
        if (copy.Particle is not null && characterBaseInfo?.colorMat is not null) copy.Particle.startColor = characterBaseInfo.colorMat.color;
        copy.PlayOneTimeUse();
    }

    /// <summary>The body lies a moment so the player sees what happened, then sinks into the ground and goes:
    /// bodies left for good pile up where the traffic is. With reduced motion it simply goes.</summary>
    private IEnumerator BodyAway()
    {
        yield return new WaitForSeconds(body_stay);
        if (deathObject is not null && !ReduceMotion.isOn)
        {
            Transform body = deathObject.transform;
            Vector3 from = body.localPosition, scale = body.localScale;
            for (float t = 0f; t < body_sink; t += Time.deltaTime)
            {
                float k = t / body_sink;
                body.localPosition = from - new Vector3(0f, 0.6f * k * k, 0f);
                body.localScale = scale * (1f - k);
                yield return null;
            }
        }
        Destroy(gameObject);
    }

    private void TurnDeadModel(Vector3 objectPlace)
    {
        Vector3 own = transform.position;
        var away = new Vector3(own.X - objectPlace.X, 0f, own.Z - objectPlace.Z);
        SetDeadHeading(Vec.SignedAngle(Vector3.UnitX, away, Vector3.UnitY));
    }

    private void SetDeadHeading(float heading)
    {
        deadHeading = heading;
        if (deathObject is null) return;
        Vector3 e = deathObject.transform.eulerAngles;
        deathObject.transform.eulerAngles = new Vector3(e.X, e.Y, heading);
    }

    /// <summary>Drops what a dead character carried: keys in safe levels, boxes in box levels.</summary>
    public void DeathAction_Extra()
    {
        LevelEnum? type = gameStat?.LevelInfo_Current(false).levelType;
        if (safeKeys.Count + boxPacks.Count > 0) audio_drop?.PlayClip();
        if (type == LevelEnum.safeOpen) DropAll(safeKeys);
        else if (type == LevelEnum.boxPass) DropAll(boxPacks);
    }

    private static void DropAll<T>(List<T> carried) where T : Pickup
    {
        while (carried.Count > 0)
        {
            carried[0].Drop();
            carried.RemoveAt(0);
        }
    }

    /// <summary>Slots 0 and 1 of both models take the colour materials; further slots keep theirs. The death
    /// particles get a material of their own in this colour, since materials are shared by every copy.</summary>
    public void ChangeMat(Material? colorMat, Material? deadMat)
    {
        SetFirstSlots(meshAlive, colorMat);
        SetFirstSlots(meshDead, deadMat);
        if (deathParticleRnderer is null || colorMat is null) return;
        Material? old = deathParticleRnderer.material;
        deathParticleRnderer.material = new Material(old?.name ?? colorMat.name, colorMat.color, old?.unlit ?? true);
    }

    private static void SetFirstSlots(MeshRenderer? renderer, Material? mat)
    {
        if (renderer is null || mat is null) return;
        for (int i = 0; i < Math.Min(2, renderer.materials.Length); i++) renderer.materials[i] = mat;
    }

    public CharacterBaseClass? GetInfo() => characterBaseInfo;

    public int GetPointIndex() => moveInPath?.GetPointIndex() ?? 0;
}
