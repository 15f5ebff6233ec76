using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.gameflow;

/// <summary>A speaker's box: the bust, the name and the spoken text; a silent speaker is greyed and drawn behind.</summary>
public sealed class DialogueDetail : Behaviour
{
    public Text? Dialogue;
    public Text? NpcName;
    public Image? NpcRes;
    public Image? DescBigRes;
    public Image? NameBigRes;

    static readonly Color Grey = new(0.45f, 0.45f, 0.45f, 1);

    public void InitInfo(Dialogue row, bool isdown)
    {
        if (NpcName != null)
            NpcName.text = row.NpcName ?? "";
        if (Dialogue != null)
            Dialogue.text = row.DialogueDesc ?? "";
        if (NpcRes != null && !string.IsNullOrEmpty(row.Res))
        {
            NpcRes.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.NpcBust_url + row.Res);
            NpcRes.color = NpcRes.sprite == null ? GamePalette.InkLight : Color.white;
        }
        var tint = isdown ? Grey : Color.white;
        if (NpcRes != null && NpcRes.sprite != null)
            NpcRes.color = tint;
        if (DescBigRes != null)
            DescBigRes.color = tint;
        if (NameBigRes != null)
            NameBigRes.color = tint;
        // The speaker is drawn in front of the silent one.
        if (isdown)
            transform.SetAsFirstSibling();
        else
            transform.SetAsLastSibling();
    }
}
