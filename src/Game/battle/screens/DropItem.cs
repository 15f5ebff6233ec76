using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>
/// A loot icon: it bursts out of the monster to its landing point, rests there, flies to the
/// player and puts its item into the bag when it arrives. Steps are per-frame amounts worked out
/// from the frame time when a phase starts; the phases themselves are measured in seconds, so
/// an icon arrives on time even if it is still short of its goal. While the game clock stands
/// still (time scale 0) the icon stands still too.
/// </summary>
public sealed partial class DropItem : BasePanel
{
    /// <summary>The scale the icons grow to when they land and shrink from on their way to the player.</summary>
    public const float RestScale = 0.7f;

    /// <summary>Seconds since the icon was started.</summary>
    public float timer;

    public float droptime = 0.4f;
    public float dpickuptime = 0.8f;
    public float tobagtime = 0.5f;

    /// <summary>The scale the icon starts from and returns to.</summary>
    public float localscale = 0.3f;

    /// <summary>The current goal of the flight (world).</summary>
    public Vector3 pointEnd;

    /// <summary>World units per frame, taken from the position each frame.</summary>
    public float x_speed, y_speed;

    public float localscale_speed;

    /// <summary>The flight to the player has been prepared.</summary>
    public bool ischangeend;

    /// <summary>The icon has reached the goal of its current flight and stays there.</summary>
    bool onGoal;

    /// <summary>The scale the burst ends on: the start scale grown by the burst's whole growth.</summary>
    float landedScale;

    /// <summary>The one stack this icon carries.</summary>
    public List<ItemInfo> iteminfo { get; } = new();

    /// <summary>Where the item goes once granted when the bag does not keep it (an item of the director's loot roll), else null.</summary>
    public ItemInfoPool? spare;

    /// <summary>Between <see cref="Init"/> and the pickup: the item is still to be granted.</summary>
    public bool IsFlying { get; private set; }

    Image? itemPic;
    Text? itemName;
    Text? itemChar;

    public override IEnumerable<string> RequiredControls => ["ItemPic", "ItemName"];

    protected override void Awake()
    {
        base.Awake();
        itemPic = GetControl<Image>("ItemPic");
        itemName = GetControl<Text>("ItemName");
        itemChar = GetControl<Text>("ItemChar");
        KeepLabelHome();
    }

    /// <summary>Binds the item: its picture and its name with the count, in its quality's colour.</summary>
    public void InitInfo(ItemInfo item)
    {
        spare = null;
        iteminfo.Clear();
        iteminfo.Add(item);
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(item.ID);
        if (row == null)
            world.Log.Error($"掉落物品 {item.ID} 在物品表里没有");
        var name = row?.Name ?? item.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (itemPic != null)
            itemPic.sprite = row == null ? null : ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + row.Icon);
        if (itemChar != null)
            itemChar.text = TipsLayout.FirstChar(row?.Name);
        if (itemName != null)
            itemName.text = GameSheetMgr.GetQualityText(name + "*" + MyMethod.GetInstance().ShowNum(item.Num), item.Quality);
    }

    /// <summary>Starts the burst; the caller has placed the icon, set its scale and its landing point.</summary>
    public void Init()
    {
        timer = 0;
        AimAt(pointEnd, droptime);
        landedScale = transform.localScale.X + (RestScale - localscale);
        ischangeend = false;
        onGoal = false;
        IsFlying = true;
        PlaceLabel();
    }

    /// <summary>
    /// Steps towards a goal over a phase of the given seconds at the present frame rate. The
    /// frame time is never taken as 0 (a stopped clock), so the steps stay finite.
    /// </summary>
    void AimAt(Vector3 goal, float seconds)
    {
        var f = MathF.Max(1, seconds / FrameTime(world.Time));
        var p = transform.position;
        x_speed = (p.X - goal.X) / f;
        y_speed = (p.Y - goal.Y) / f;
        localscale_speed = (RestScale - localscale) / f;
    }

    /// <summary>The frame time the steps are worked out from: the last frame's, or the target frame rate's while the clock stands still.</summary>
    public static float FrameTime(GameTime time)
    {
        if (time.deltaTime > 0)
            return time.deltaTime;
        var rate = time.targetFrameRate > 0 ? time.targetFrameRate : 60;
        return 1f / rate;
    }

    protected override void Update()
    {
        if (!IsFlying)
            return;
        var dt = world.Time.deltaTime;
        if (dt <= 0)
            return;
        timer += dt;
        var rest = droptime + dpickuptime;
        if (timer < droptime)
            Step(grow: 1);
        else if (timer < rest)
        {
            if (!ischangeend)
                PrepareFlightHome();
        }
        else if (timer < rest + tobagtime)
        {
            // A long frame may have skipped the rest: the flight home is prepared all the same.
            if (!ischangeend)
                PrepareFlightHome();
            Step(grow: -1);
        }
        else
            Pickup();
    }

    void PrepareFlightHome()
    {
        // The burst ends on time: an icon still short of its point (slower frames than the one
        // its steps were worked out from) rests on it at its full size.
        transform.position = pointEnd with { Z = 0 };
        transform.localScale = new Vector3(landedScale, landedScale, landedScale);
        onGoal = false;
        pointEnd = PlayerPoint();
        AimAt(pointEnd, tobagtime);
        ischangeend = true;
    }

    /// <summary>One step: onto the goal when the step would reach or pass its height, else along and scaled. On the goal it stays.</summary>
    void Step(int grow)
    {
        if (onGoal)
            return;
        var p = transform.position;
        var next = p.Y - y_speed;
        // The burst stops at its point's height from above (a rising icon is put on its point at
        // once); the flight home stops there from either side, so an icon resting below the
        // player rises to him instead of jumping.
        var reaches = ischangeend && y_speed < 0 ? next >= pointEnd.Y : next <= pointEnd.Y;
        if (reaches)
        {
            transform.position = pointEnd with { Z = 0 };
            onGoal = true;
            return;
        }
        transform.position = new Vector3(p.X - x_speed, p.Y - y_speed, p.Z);
        var s = transform.localScale + new Vector3(grow * localscale_speed);
        transform.localScale = s;
    }

    /// <summary>Back to the pool, then the item into the bag: once per flight.</summary>
    void Pickup()
    {
        timer = 0;
        IsFlying = false;
        // The icon is free once back in the pool (the grant's events may fly it again), so the
        // grant works on what it carried, taken off it first.
        var carried = TakeCarried();
        PoolMgr.GetInstance().PushObj(gameObject.name, gameObject);
        carried.Grant();
    }

    /// <summary>An icon destroyed on its way (its panel gone) still hands its item over.</summary>
    protected override void OnDestroy()
    {
        if (IsFlying && iteminfo.Count > 0 && !world.IsQuitRequested)
        {
            IsFlying = false;
            TakeCarried().Grant();
        }
        base.OnDestroy();
    }

    Carried TakeCarried()
    {
        var carried = iteminfo.Count == 1 ? new Carried(iteminfo[0], null, spare) : new Carried(null, [.. iteminfo], null);
        iteminfo.Clear();
        spare = null;
        return carried;
    }

    /// <summary>What an icon carried: its one item (with its spare items), or a copy of its list.</summary>
    readonly record struct Carried(ItemInfo? One, List<ItemInfo>? Many, ItemInfoPool? Spare)
    {
        public void Grant()
        {
            if (One != null)
                PlayerInfoMgr.GetInstance().AddItems(One, Spare);
            else
                PlayerInfoMgr.GetInstance().AddItemsClient(Many!);
        }
    }

    /// <summary>Where the icons fly to: the player fighter's body, else the director's player marker, else low in the middle.</summary>
    public static Vector3 PlayerPoint()
    {
        var world = GameWorld.Current;
        if (world.GetSingleton<IBattleScene>()?.playercontrol is { } p && !p.IsNullOrDestroyed() && p.gameObject.activeInHierarchy)
            return (p.BeAtkPos is { } body && !body.IsNullOrDestroyed() ? body.position : p.transform.position) with { Z = 0 };
        if (world.GetSingleton<SceneDataMgr>() is { playerPos.Length: > 0 } d)
            return d.playerPos[0];
        return new Vector3(0, -1.8f, 0);
    }
}
