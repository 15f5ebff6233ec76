/*
 * Fills a herb's detail with one pooled row per listed stage. The list's InitInfo returns the
 * earlier rows to the pool, looks up the item's stages and requests new rows; as each arrives, its
 * callback puts it under the content and hands it its stage and the one before. A draw counter
 * marks each request, so a row arriving for an older draw goes back to the pool.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.world;

/// <summary>The list of a stage herb's stages after the seed itself, each with its description and how long it takes to reach.</summary>
public sealed class HomeSoilItemDetailList : Behaviour
{
    public static string RowPath => ResMgr.Panel_Url + HomeSoilItemDetailStage.TemplateName;

    public RectTransform? content;
    public List<GameObject> objs { get; } = new();
    public List<Elixir> elixirs = [];

    /// <summary>`StageValue` of the current stage; −1 = none.</summary>
    public int nowstage = -1;

    int generation;

    public void InitInfo(int itemid, int nowstage)
    {
        this.nowstage = nowstage;
        var pool = PoolMgr.GetInstance();
        foreach (var obj in objs)
            if (!obj.IsNullOrDestroyed())
                pool.PushObj(RowPath, obj);
        objs.Clear();
        // Raised before the early return below, so an unknown item id also turns away rows still
        // on their way.
        var gen = ++generation;
        elixirs = GameSheetMgr.dc_itemInfo.TryGetValue(itemid, out var row) ? GardenRules.Rows(row) : [];
        if (row == null)
            return;
        var rows = elixirs;
        foreach (var a in GardenRules.ListedStages(row))
        {
            var at = a;
            pool.GetObj(RowPath, obj =>
            {
                if (gen != generation || this.IsNullOrDestroyed() || content.IsNullOrDestroyed())
                {
                    PoolMgr.GetInstance().PushObj(RowPath, obj);
                    return;
                }
                objs.Add(obj);
                obj.transform.SetParent(content!, false);
                // Puts the row last, so rows stand in the order they arrive.
                obj.transform.SetAsLastSibling();
                obj.transform.localScale = Vector3.One;
                // Needs an index of at least 1: index 1 pairs stage 1 with entry 0, the seed.
                obj.GetComponent<HomeSoilItemDetailStage>()?.InitInfo(rows[at], rows[at - 1], rows[at].StageValue == this.nowstage);
            });
        }
    }
}

/// <summary>One stage row: the current-stage mark and the description with the stage's duration.</summary>
public sealed class HomeSoilItemDetailStage : BasePanel
{
    public const string TemplateName = "HomeSoilItemDetailStage";

    public override IEnumerable<string> RequiredControls => ["nowstage", "desc"];

    public void InitInfo(Elixir elixir, Elixir elixirup, bool isthisstage)
    {
        GetControl<Image>("nowstage")?.gameObject.SetActive(isthisstage);
        if (GetControl<Text>("desc") is { } desc)
            desc.text = GardenRules.StageRowText(elixir, elixirup);
    }
}
