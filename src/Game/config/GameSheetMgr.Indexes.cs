namespace Game.config;

// The indexes built from the loaded tables.
public sealed partial class GameSheetMgr
{
    /// <summary>First glyph index of a bitmap font: glyphs follow the order of a `ChineseCode` row's `Content`.</summary>
    public const int FirstGlyphIndex = 33;

    /// <summary>
    /// Fills <see cref="dc_font_index"/>: for each `ChineseCode` row, its font name maps each
    /// character of `Content` to 33 + its position.
    /// </summary>
    public void CreateDcFontIndex()
    {
        var index = tables.dc_font_index;
        index.Clear();
        foreach (var (font, row) in tables.dc_chineseCode.Peek)
        {
            var glyphs = new Dictionary<string, int>(row.Content?.Length ?? 0, StringComparer.Ordinal);
            index.Add(font, glyphs);
            if (row.Content == null)
                continue;
            for (var p = 0; p < row.Content.Length; p++)
            {
                var ch = row.Content[p];
                if (ch == null)
                    Problem($"Table \"ChineseCode\": font \"{font}\" has a null character at position {p}; it is skipped.");
                else if (!glyphs.TryAdd(ch, FirstGlyphIndex + p))
                    Problem($"Table \"ChineseCode\": font \"{font}\" lists \"{ch}\" twice (positions {glyphs[ch] - FirstGlyphIndex} and {p}); the first is kept.");
            }
        }
    }

    /// <summary>
    /// Fills <see cref="dc_TaskToTaskList"/>: each task offered by a `TaskList` row maps to that
    /// row's ID. A row's `TaskIds`, when present, are its tasks; otherwise its tiers' tasks are.
    /// </summary>
    void CreateDcTaskToTaskList()
    {
        var index = tables.dc_TaskToTaskList;
        index.Clear();
        foreach (var (listId, row) in tables.dc_TaskList.Peek)
        {
            if (row.TaskIds != null)
            {
                AddOffered(index, listId, row.TaskIds);
                continue;
            }
            if (row.TaskIdTimes == null)
                continue;
            foreach (var tier in row.TaskIdTimes)
                if (tier?.TaskIds != null)
                    AddOffered(index, listId, tier.TaskIds);
        }
    }

    void AddOffered(Dictionary<int, int> index, int listId, int[] taskIds)
    {
        foreach (var taskId in taskIds)
            if (!index.TryAdd(taskId, listId))
                Problem($"Table \"TaskList\": task {taskId} is offered by list {index[taskId]} and again by list {listId}; list {index[taskId]} is kept.");
    }
}
