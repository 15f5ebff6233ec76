using System.Numerics;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>The strip of optional function buttons: its width, its collapsed place and its slide.</summary>
public static class FunctionStrip
{
    /// <summary>Slide speed in units per second of real time, so the strip also moves while the game clock stands still.</summary>
    public const float Speed = 1000f;

    public static float ContentWidth(float cell, float sp, float left, int n) => (cell + sp) * n + left;

    /// <summary>Where the strip rests when collapsed (its local x).</summary>
    public static float MinPosX(float cell, float sp, float left, float width) => Math.Max(cell - width, -left - 4 * (cell + sp) - sp);
}

public sealed partial class OtherButtonPanel
{
    /// <summary>
    /// How many function buttons the strip shows; the collapse button shows only when one is.
    /// The guide button counts when the guide switch shows it without its own flag, so the strip
    /// is always wide enough for every button on it.
    /// </summary>
    public int GetFunctionButtonShowNum()
    {
        var n = 0;
        for (var i = 0; i < functionButtonShow.Length; i++)
            if (functionButtonShow[i] || (i < functionButtons.Count && functionButtons[i] == methodButton && methodButton.activeSelf))
                n++;
        showbutton?.gameObject.SetActive(n > 0);
        return n;
    }

    /// <summary>Sizes the strip to its buttons and recomputes its collapsed place.</summary>
    public void SetContentSizeDelta()
    {
        var cell = gridLayoutGroup?.cellSize.X ?? 0;
        var sp = gridLayoutGroup?.spacing.X ?? 0;
        var left = gridLayoutGroup?.padding.left ?? 0;
        var width = FunctionStrip.ContentWidth(cell, sp, left, GetFunctionButtonShowNum());
        if (content != null)
        {
            content.sizeDelta = content.sizeDelta with { X = width };
            if (buttons != null)
                buttons.sizeDelta = content.sizeDelta;
        }
        Minposx = FunctionStrip.MinPosX(cell, sp, left, width);
    }

    /// <summary>Switches the function button of that object name on or off and saves the choice.</summary>
    public void ChangeButtonState(string name, bool state)
    {
        if (dc_functionButtons.TryGetValue(name, out var index))
            ChangeButtonState(index, state);
    }

    public void ChangeButtonState(int index, bool state)
    {
        functionButtonShow = Player.FucntionButtonIsOpen;
        if (index < 0 || index >= functionButtonShow.Length)
            return;
        if (index < functionButtons.Count)
            functionButtons[index].SetActive(state);
        functionButtonShow[index] = state;
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
        SetContentSizeDelta();
    }

    /// <summary>The arrow of the collapse button: it points the way the strip will slide.</summary>
    public static string Arrow(bool expanded) => expanded ? "<" : ">";

    void ToggleStrip()
    {
        // The arrow turns by its glyph: a turned text would not be drawn.
        if (showarrow?.gameObject.GetComponent<Text>() is { } arrow)
            arrow.text = Arrow(!isshow);
        if (onMove != null)
            return;
        onMove = ButtonMove;
        MonoMgr.GetInstance().AddUpdateListener(onMove);
    }

    public void ButtonMove()
    {
        if (isshow)
            ButtonHide();
        else
            ButtonShow();
    }

    public void ButtonHide()
    {
        if (viewport == null)
        {
            StopMove();
            return;
        }
        var x = viewport.anchoredPosition.X;
        if (x > Minposx)
        {
            viewport.anchoredPosition = viewport.anchoredPosition with { X = x - FunctionStrip.Speed * Engine.GameWorld.Current.Time.unscaledDeltaTime };
            return;
        }
        isshow = false;
        viewport.anchoredPosition = viewport.anchoredPosition with { X = Minposx };
        StopMove();
    }

    public void ButtonShow()
    {
        if (viewport == null)
        {
            StopMove();
            return;
        }
        var x = viewport.anchoredPosition.X;
        if (x < 0)
        {
            viewport.anchoredPosition = viewport.anchoredPosition with { X = x + FunctionStrip.Speed * Engine.GameWorld.Current.Time.unscaledDeltaTime };
            return;
        }
        isshow = true;
        viewport.anchoredPosition = viewport.anchoredPosition with { X = 0 };
        StopMove();
    }

    void StopMove()
    {
        if (onMove == null)
            return;
        MonoMgr.GetInstance().RemoveUpdateListener(onMove);
        onMove = null;
    }
}
