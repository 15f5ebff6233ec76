using Engine;
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// A badge node on a UI object: its dot shows while its count is above zero. Nodes form a tree
/// (a tab button above the buttons of the screen it opens) and a node's count changes flow up to
/// its ancestors. The resource sets the kind, the parent, the dot and the flags; a screen binds
/// the kind's data (<see cref="BindData(int)"/> and the other overloads) before the first check.
/// </summary>
public sealed class RedPointLogic : Behaviour
{
    /// <summary>Registry key: the object's name without "(Clone)", made unique on registration.</summary>
    public string? key;

    /// <summary>The parent the resource names, or none.</summary>
    public RedPointLogic? initparent;

    public RedPointLogic? nowparent;
    public List<RedPointLogic> subs = [];

    /// <summary>The dot, shown while <see cref="redPointCount"/> is above zero.</summary>
    public GameObject? redPoint;

    public int redPointCount;

    /// <summary>What the node counts; <see cref="E_RedPonit_Fun.Null"/> leaves the node inert.</summary>
    public E_RedPonit_Fun functype;

    /// <summary>A task id (task kinds) or a skill id (single-skill kinds).</summary>
    public int param;

    /// <summary>Skill ids (<see cref="E_RedPonit_Fun.CheckSkills"/>).</summary>
    public List<int> list_ids = [];

    public int[]? ids;

    /// <summary>A cost list (<see cref="E_RedPonit_Fun.CheckItemEnough"/>).</summary>
    public List<ItemConsume> itemConsumes = [];

    /// <summary>Without a parent of its own, the node attaches to the node of the last badge button clicked.</summary>
    public bool isautobind = true;

    /// <summary>Attaching adds this node's count to the parent's, detaching takes it away.</summary>
    public bool ismainsub;

    /// <summary>True until the node's first check is done.</summary>
    public bool isfirstcheck = true;

    Button? button;
    bool live;

    public void BindData(List<int> list) => list_ids = list;

    public void BindData(int[] array) => ids = array;

    public void BindData(int value) => param = value;

    public void BindData(List<ItemConsume> consumes) => itemConsumes = consumes;

    /// <summary>Shows the dot iff the count is above zero, when k is this node's key.</summary>
    public void ChangeRedStateCount(string k)
    {
        if (k != key || !live)
            return;
        if (redPoint != null && !redPoint.IsNullOrDestroyed())
            redPoint.SetActive(redPointCount > 0);
    }

    /// <summary>Clicking a badge button makes its node the place where newly shown badges attach.</summary>
    public void ButtonClick() => RedPointMgr.GetInstance().SetNowParentNode(this);

    protected override void OnEnable()
    {
        if (functype == E_RedPonit_Fun.Null)
            return;
        var mgr = RedPointMgr.GetInstance();
        if (initparent != null)
            nowparent = initparent;
        key = mgr.UniqueKey(gameObject.name);
        mgr.AddRedPointLogic(this);
        button = GetComponent<Button>();
        button?.onClick.AddListener(ButtonClick);
        mgr.BingRelation(nowparent, this);
        EventCenter.GetInstance().AddEventListener<string>(EventDefine.UpdateRedPointStateCount, ChangeRedStateCount);
        live = true;
        if (!isfirstcheck)
            mgr.CheckState(this);
    }

    protected override void Start()
    {
        if (functype != E_RedPonit_Fun.Null)
            RedPointMgr.GetInstance().CheckState(this);
    }

    protected override void OnDisable()
    {
        if (!live)
            return;
        live = false;
        var mgr = RedPointMgr.GetInstance();
        button?.onClick.RemoveListener(ButtonClick);
        button = null;
        mgr.UnBingRelation(this);
        mgr.RemoveRedPointLogic(this);
        EventCenter.GetInstance().RemoveEventListener<string>(EventDefine.UpdateRedPointStateCount, ChangeRedStateCount);
    }
}
