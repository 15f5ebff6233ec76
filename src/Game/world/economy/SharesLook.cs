using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.world;

/// <summary>The picture of a share on its cell and dialogs: the quality frame and the icon with its first character.</summary>
internal static class SharesLook
{
    public static void Picture(BasePanel panel, SharesInfo share)
    {
        var res = Engine.GameWorld.Current.Resources;
        if (panel.GetControl<Image>("quality") is { } q)
        {
            q.sprite = res.GetSprite(ResMgr.Item_Url + "q" + share.Quality);
            q.color = q.sprite == null ? GamePalette.Quality(share.Quality) : Color.white;
        }
        if (panel.GetControl<Image>("icon") is { } icon)
        {
            icon.sprite = res.GetSprite(ResMgr.Item_Url + share.Icon);
            icon.color = icon.sprite == null ? GamePalette.InkLight : Color.white;
        }
        if (panel.GetControl<Text>("iconchar") is { } ch)
            ch.text = string.IsNullOrEmpty(share.Name) ? "" : share.Name[..1];
    }
}
