namespace Spider.Game.Model;

/// <summary>The difficulty of a deal, by the number of suits in play; stored as its integer value.</summary>
public enum GameType
{
    /// <summary>One suit.</summary>
    Simple = 0,

    /// <summary>Two suits.</summary>
    Normal = 1,

    /// <summary>Four suits.</summary>
    Hard = 2,
}
