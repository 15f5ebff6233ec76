using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.battle;

/// <summary>One row of the level chooser: the level's name, the monsters' experience, realm and drops, its mark; a tap goes there.</summary>
public sealed class MapMonsterPanel : Behaviour
{
    public Button? button;
    public Text? mapname;
    public Text? exp;
    public Text? drop;
    public Text? reaml;
    public int mapId;
    public int level_offset;
    public Image? state;

    /// <summary>The word on the mark.</summary>
    public Text? stateText;

    /// <summary>The level the row sends the player to; 0 while the row shows none.</summary>
    public int Level { get; private set; }

    protected override void Awake() => button?.onClick.AddListener(Go);

    public void InitInfo(int mapid, int offset)
    {
        mapId = mapid;
        level_offset = offset;
        var row = LevelRows.Describe(mapid, offset);
        Level = row?.Level ?? 0;
        // A level below the first does not exist: its row is not shown.
        gameObject.SetActive(row != null);
        if (row == null)
            return;
        if (mapname != null)
            mapname.text = row.MapName;
        if (exp != null)
            exp.text = row.Exp;
        if (reaml != null)
            reaml.text = row.Reaml;
        if (drop != null)
            drop.text = row.Drop;
        if (state != null)
            state.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Common_Url + row.State);
        if (stateText != null)
        {
            stateText.text = LevelRows.StateCaption(row.State);
            stateText.color = row.State == LevelRows.Highest ? GamePalette.TextInk : GamePalette.TextLight;
        }
    }

    /// <summary>Closes the chooser and asks the director for the map at the row's offset from the highest level.</summary>
    void Go()
    {
        if (Level < 1)
            return;
        UIMgr.GetInstance().HidePanel(ChooseLevel.PanelNameConst);
        SceneDataMgr.GetInstance().LoadNewScene(E_Scene_Load_Type.HasScene, mapId, level_offset, 0);
    }
}
