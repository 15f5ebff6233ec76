using Engine;

namespace Game.framework;

/// <summary>
/// What the tips service reads of later parts of the game, set by them when they start; each has
/// a default that works before they exist.
/// </summary>
public sealed partial class CommonTipsMgr
{
    /// <summary>
    /// The player record's `HurtSetting` switches; null while there is no record, which shows
    /// every damage number with its own template.
    /// </summary>
    public Func<IReadOnlyList<bool>?> HurtSettingSource { get; set; } = static () => null;

    /// <summary>
    /// The condition engine's answer (`PlayerTaskMgr.IsConditionEnough`); until the engine exists
    /// every condition counts as met, so no notice names a lock it cannot check.
    /// </summary>
    public Func<int, bool> IsConditionEnough { get; set; } = static _ => true;

    /// <summary>
    /// Makes the attribute line of an attribute-gain tip on its line object (which carries an
    /// image "attricon" and a text "attrdesc"); the shared UI kit sets its own line here.
    /// </summary>
    public Func<GameObject, ITipsAttrLine> AttrLineFactory { get; set; } = DefaultAttrLine;

    static ITipsAttrLine DefaultAttrLine(GameObject line)
    {
        var l = line.AddComponent<TipsAttrLine>();
        l.attricon = line.transform.FindDeep("attricon")?.gameObject.GetComponent<Engine.UI.Image>();
        l.attrdesc = line.transform.FindDeep("attrdesc")?.gameObject.GetComponent<Engine.UI.Text>();
        return l;
    }
}
