namespace Spider.Solver;

/// <summary>Difficulty by the number of suits in play.</summary>
public enum GameType
{
    /// <summary>One suit: every card is a Spade.</summary>
    Simple = 0,

    /// <summary>Two suits: Spades and Hearts.</summary>
    Normal = 1,

    /// <summary>Four suits.</summary>
    Hard = 2,
}
