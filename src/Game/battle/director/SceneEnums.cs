namespace Game.battle;

/// <summary>How a map is entered; each kind has its own progress rule.</summary>
public enum E_Scene_Load_Type
{
    /// <summary>On to the next level.</summary>
    HangupPass = 0,

    /// <summary>The same level again after a defeat, without its boss.</summary>
    HangupFail = 1,

    /// <summary>The same level again.</summary>
    HangupReapeat = 2,

    /// <summary>Entering a map.</summary>
    HasScene = 3,

    /// <summary>Entering a map (as <see cref="HasScene"/>).</summary>
    NewScene = 4,

    /// <summary>The primordial-spirit idle run.</summary>
    YuanShenHangupScene = 5,
}

/// <summary>Kinds of map (`Map.Type`).</summary>
public enum E_MapType
{
    Tower = 1,
    Peace = 2,
    OnlyUI = 3,
    Dungeon = 4,
    Secret = 5,
    WZG = 6,
    TianJie = 7,
    DiYuTower = 8,
    HuangQuan = 9,
    HuanJingChallenge = 10,
    YuanShenHangup = 11,
}

/// <summary>Answer of the travel guard.</summary>
public enum E_MapButtonCheck
{
    /// <summary>Travel now.</summary>
    GoToNextScene = 0,

    /// <summary>Already there.</summary>
    NoToNextScene = 1,

    /// <summary>A confirmation is open; its yes travels.</summary>
    WaitToNextScene = 2,
}
