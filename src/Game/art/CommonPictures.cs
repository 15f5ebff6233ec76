/*
 * Draws shared interface sprites on demand from a texture name. An exact name picks a fixed
 * recipe, either here or in the button and bar classes; any other name goes through ordered word
 * tests that end in a plain panel, so the lookup has no "not found" result. Each recipe drawn here
 * starts its own painter, lays down shadow, fill, glow and lines from back to front, and turns the
 * result into a sprite, with slice borders where the piece is meant to stretch. Nothing is cached
 * here.
 */
using Engine;

namespace Game.art;

/// <summary>The shared UI pieces under "Texture/common/": panels, dialogs, buttons, tabs, bars, masks.</summary>
static class CommonPictures
{
    /// <summary>
    /// Matching is exact and case-sensitive, and the requested name is passed on, so an alias such
    /// as "anniuxin3" keeps its own sprite name. Nothing ties these arms to Names; a new arm needs
    /// its entry there by hand.
    /// </summary>
    public static Sprite Make(string name) => name switch
    {
        "panel" => Panel(name, GamePalette.InkLight, GamePalette.Ink),
        "panel_jade" => Panel(name, ColorMath.Hex(0x2F6A5E), GamePalette.JadeDeep),
        "panel_inner" => InnerPanel(name),
        "dialog" => Dialog(name, dark: false),
        "dialog_dark" => Dialog(name, dark: true),
        "frame_gold" => GoldFrame(name),
        "btn_gold" or "anniuxin3" => CommonButtons.Button(name, ButtonStyle.Gold),
        "btn_jade" => CommonButtons.Button(name, ButtonStyle.Jade),
        "btn_red" => CommonButtons.Button(name, ButtonStyle.Red),
        "btn_blue" => CommonButtons.Button(name, ButtonStyle.Blue),
        "btn_gray" or "common_anniudhui" => CommonButtons.Button(name, ButtonStyle.Gray),
        "btn_close" => CommonButtons.Close(name),
        "tab_on" => CommonButtons.Tab(name, on: true),
        "tab_off" => CommonButtons.Tab(name, on: false),
        "mask" => Flat(name, GamePalette.Mask),
        "white" => Flat(name, Color.white),
        "bar_bg" => CommonBars.Track(name),
        "bar_frame" => CommonBars.Frame(name),
        "bar_fill_gold" => CommonBars.Fill(name, ColorMath.Hex(0xF3D38A), ColorMath.Hex(0xC99A43), ColorMath.Hex(0x80591F)),
        "bar_fill_red" => CommonBars.Fill(name, ColorMath.Hex(0xF08A76), ColorMath.Hex(0xC4412F), ColorMath.Hex(0x6E1A14)),
        "bar_fill_green" => CommonBars.Fill(name, ColorMath.Hex(0x9CE3AA), ColorMath.Hex(0x4CAB66), ColorMath.Hex(0x1F5E34)),
        "bar_fill_blue" => CommonBars.Fill(name, ColorMath.Hex(0x9ACBF2), ColorMath.Hex(0x3E86CF), ColorMath.Hex(0x1A4580)),
        "title_ribbon" => CommonBars.Ribbon(name),
        "divider" => CommonBars.Divider(name),
        "icon_base" => IconBase(name),
        _ => Guess(name),
    };

    /// <summary>Names this root draws by design (the rest are guessed from their words).</summary>
    public static readonly string[] Names =
    [
        "panel", "panel_jade", "panel_inner", "dialog", "dialog_dark", "frame_gold",
        "btn_gold", "btn_jade", "btn_red", "btn_blue", "btn_gray", "btn_close", "tab_on", "tab_off",
        "mask", "white", "bar_bg", "bar_frame", "bar_fill_gold", "bar_fill_red", "bar_fill_green", "bar_fill_blue",
        "title_ribbon", "divider", "icon_base", "anniuxin3", "common_anniudhui",
    ];

    /// <summary>An unknown name still gets a fitting piece: its words (button, grey, bar, mask ...) pick the kind.</summary>
    static Sprite Guess(string name)
    {
        // The first matching test wins, so the order of the tests is part of the behaviour. Only
        // this copy is lowered; the sprites drawn below still get the name as it was asked for.
        var n = name.ToLowerInvariant();
        // True if any of the words occurs anywhere in the name, even inside a longer word.
        bool Has(params string[] words) => words.Any(n.Contains);
        if (Has("mask", "zhezhao"))
            return Flat(name, GamePalette.Mask);
        // A button word settles the matter inside this block: "btn_guanbi" becomes a gold button
        // and does not reach the close test below.
        if (Has("btn", "anniu", "button"))
        {
            if (Has("hui", "gray", "grey"))
                return CommonButtons.Button(name, ButtonStyle.Gray);
            if (Has("red", "hong"))
                return CommonButtons.Button(name, ButtonStyle.Red);
            if (Has("green", "jade"))
                return CommonButtons.Button(name, ButtonStyle.Jade);
            return CommonButtons.Button(name, ButtonStyle.Gold);
        }
        if (Has("close", "guanbi"))
            return CommonButtons.Close(name);
        // A tab counts as selected unless a word says otherwise: "tab_2" is drawn on, "tab_2_hui"
        // off.
        if (Has("tab", "yeqian"))
            return CommonButtons.Tab(name, on: !Has("off", "hui", "gray"));
        // Tested before the title and "bg" words, so "title_bar" and "bar_bg2" both become a
        // track.
        if (Has("bar", "jindu", "progress"))
            return CommonBars.Track(name);
        if (Has("line", "divider"))
            return CommonBars.Divider(name);
        if (Has("title", "biaoti"))
            return CommonBars.Ribbon(name);
        if (Has("dialog", "tips", "kuang"))
            return Dialog(name, dark: true);
        // Pieces laid over or under an icon: a frame must stay clear inside, or it hides the icon.
        if (Has("frame"))
            return GoldFrame(name);
        if (Has("lock", "suo"))
            return Lock(name);
        // The empty slot borrows the default skill picture, requested as "default" and not under
        // this name.
        if (Has("empty", "kong"))
            return SkillPictures.Make("default");
        if (Has("bg"))
            return InnerPanel(name);
        return Panel(name, GamePalette.InkLight, GamePalette.Ink);
    }

    /// <summary>A locked slot's veil, 96 × 96: a dark translucent disc with a gold padlock.</summary>
    static Sprite Lock(string name)
    {
        var p = new Painter(96, 96);
        p.Fill(new RoundRect(4, 4, 88, 88, 12), new Color(0, 0, 0, 0.5f));
        // One gradient spans shackle and body, from the shackle's top at 42 - 12 = 30 nearly to
        // the body's foot at 75, so the lock shades as one piece.
        var gold = Paint.Vertical(30, 74, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        var edge = ColorMath.Hex(0x5E411A);
        // The shackle, then the body over its feet.
        p.Stroke(new Subtract<Circle, RoundRect>(new Circle(48, 42, 12), new RoundRect(30, 42, 36, 20, 0)), 5, gold);
        // The two legs carry the half ring down from its cut at y = 42. They end at 49, 2 px below
        // the body's top at 47, so the body drawn next covers their ends and leaves no gap.
        p.Fill(new RoundRect(34.5f, 40, 5, 9, 1), gold);
        p.Fill(new RoundRect(56.5f, 40, 5, 9, 1), gold);
        var body = new RoundRect(30, 47, 36, 28, 5);
        p.Fill(body, gold);
        p.Stroke(body, 1.2f, edge, 0.9f);
        // The keyhole's disc reaches down to 62 and its slot starts at 59, so the two overlap into
        // one shape.
        p.Fill(new Circle(48, 58, 4), edge);
        p.Fill(new RoundRect(46.5f, 59, 3, 9, 1.5f), edge);
        return p.ToSprite(name);
    }

    static Sprite Flat(string name, Color c)
    {
        // A single colour has no detail to distort, so a tiny picture without borders can be
        // stretched to any size.
        var p = new Painter(4, 4);
        p.Clear(c);
        return p.ToSprite(name);
    }

    /// <summary>A 64 × 64 rounded window panel, nine-slice with 20 px borders.</summary>
    static Sprite Panel(string name, Color top, Color bottom)
    {
        var p = new Painter(64, 64);
        // The body stops at x = 62 and y = 61 in the 64 px picture, which leaves room for the
        // shadow below it.
        var body = new RoundRect(2, 1, 60, 60, 12);
        p.Shadow(body, 0, 1.5f, 2.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(body, Paint.Vertical(1, 61, top, bottom));
        p.InnerGlow(body, 9, GamePalette.InkDeep.WithAlpha(0.55f));
        p.Stroke(new RoundRect(2.5f, 1.5f, 59, 59, 11.5f), 1.2f, Paint.Vertical(1, 61, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.4f), 0.9f);
        Ornaments.GoldInnerFrame(p, new Box(2, 1, 62, 61), 4.5f, 12, 0.8f, 0.35f);
        // The borders must stay wider than the 12 px corner radius, or the curve would fall into
        // the stretched strips.
        return p.ToSprite(name, (20, 20, 20, 20));
    }

    /// <summary>A recessed area inside a panel (lists, text boxes), 48 × 48, 16 px borders.</summary>
    static Sprite InnerPanel(string name)
    {
        var p = new Painter(48, 48);
        var body = new RoundRect(0.5f, 0.5f, 47, 47, 9);
        // The fill is translucent, so the panel underneath shows through and tints the recess.
        p.Fill(body, GamePalette.InkDeep.WithAlpha(0.6f));
        // This shape starts 2 px above the body (-1.5 against 0.5), but both end at 47.5.
        p.InnerGlow(new RoundRect(0.5f, -1.5f, 47, 49, 9), 6, new Color(0, 0, 0, 0.45f));
        p.Stroke(body, 1f, GamePalette.InkMist, 0.45f);
        return p.ToSprite(name, (16, 16, 16, 16));
    }

    /// <summary>A dialog frame, 128 × 128 with 44 px borders: parchment (or ink) with a gold inner frame and fret corners.</summary>
    static Sprite Dialog(string name, bool dark)
    {
        var p = new Painter(128, 128);
        var body = new RoundRect(3, 2, 122, 122, 10);
        p.Shadow(body, 0, 2, 3, new Color(0, 0, 0, 0.5f));
        if (dark)
        {
            p.Fill(body, Paint.Vertical(2, 124, GamePalette.InkLight, GamePalette.Ink));
            p.InnerGlow(body, 18, GamePalette.InkDeep.WithAlpha(0.6f));
            p.Stroke(new RoundRect(3.5f, 2.5f, 121, 121, 9.5f), 1.4f, GamePalette.Gold, 0.9f);
            Ornaments.GoldInnerFrame(p, new Box(3, 2, 125, 124), 7, 10, 0.9f, 0.45f);
            Ornaments.CornerFrets(p, new Box(3, 2, 125, 124), 11, 22, 1.4f, GamePalette.Gold.WithAlpha(0.85f));
        }
        else
        {
            p.Fill(body, Paint.Vertical(2, 124, GamePalette.ParchmentLight, GamePalette.Parchment));
            p.InnerGlow(body, 20, GamePalette.ParchmentDark.WithAlpha(0.75f));
            p.Stroke(new RoundRect(3.5f, 2.5f, 121, 121, 9.5f), 1.8f, GamePalette.ParchmentEdge);
            // The line runs 7 px inside the body on all four sides: 3 + 7 = 10, 2 + 7 = 9, and it
            // ends at 118 and 117.
            var line = new RoundRect(10, 9, 108, 108, 4);
            p.Stroke(line, 1f, GamePalette.GoldDark, 0.8f);
            Ornaments.CornerFrets(p, new Box(3, 2, 125, 124), 12, 22, 1.5f, GamePalette.GoldDark.WithAlpha(0.85f));
        }
        // Both variants share these borders, so a caller can swap light for dark without changing
        // the layout.
        return p.ToSprite(name, (44, 44, 44, 44));
    }

    /// <summary>A gold frame to lay over a panel: two thin lines and fret corners, clear inside; 96 × 96, 32 px borders.</summary>
    static Sprite GoldFrame(string name)
    {
        // There is no fill here on purpose: the middle has to stay transparent for what lies
        // beneath the frame.
        var p = new Painter(96, 96);
        var outer = new RoundRect(3.5f, 3.5f, 89, 89, 8);
        p.OuterGlow(outer, 3, GamePalette.Gold.WithAlpha(0.25f));
        p.Stroke(outer, 1.4f, Paint.Vertical(3, 93, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new RoundRect(7.5f, 7.5f, 81, 81, 5), 0.8f, GamePalette.Gold, 0.5f);
        Ornaments.CornerFrets(p, new Box(0, 0, 96, 96), 11, 17, 1.3f, GamePalette.Gold);
        return p.ToSprite(name, (32, 32, 32, 32));
    }

    /// <summary>A round base for icons, 96 × 96: dark disc, gold ring.</summary>
    static Sprite IconBase(string name)
    {
        var p = new Painter(96, 96);
        var disc = new Circle(48, 47, 43);
        p.Shadow(disc, 0, 1.5f, 2.5f, new Color(0, 0, 0, 0.5f));
        // The gradient's centre sits 9 px above the disc's, so the light seems to come from above.
        p.Fill(disc, Paint.Radial(48, 38, 48, GamePalette.InkLight, GamePalette.InkDeep));
        p.InnerGlow(disc, 8, new Color(0, 0, 0, 0.4f));
        p.Stroke(new Circle(48, 47, 42.5f), 2f, Paint.Vertical(4, 90, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new Circle(48, 47, 37.5f), 0.8f, GamePalette.Gold, 0.4f);
        // No slice borders are given: a round piece has no straight strips to stretch, so it
        // should be scaled evenly.
        return p.ToSprite(name);
    }
}
