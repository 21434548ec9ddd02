using System.Globalization;
using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Play;

namespace Clump.LevelCheck.Check;

/// <summary>Compares the generator's checks of a stage with what the autoplayer made of it.</summary>
public static class Agreement
{
    /// <summary>The disagreement between <paramref name="forge"/> and <paramref name="play"/>, or "" when they agree.</summary>
    public static string Between(ForgeView forge, PlayResult play)
    {
        var played = play.Outcome is Outcome.Cleared or Outcome.Lost or Outcome.Undecided;
        return forge.Verdict switch
        {
            Verdict.Passed when play.Outcome == Outcome.Damaged => "StageForge passes it, but the game cannot load it",
            Verdict.Passed when play.Outcome is Outcome.Lost or Outcome.Undecided => "StageForge passes it, but the autoplayer did not clear it",
            Verdict.Passed when played && play.Goal != forge.Goal =>
                string.Create(CultureInfo.InvariantCulture, $"the game's goal is {play.Goal}, StageForge's {forge.Goal}"),
            Verdict.Rejected when play.Outcome == Outcome.Cleared => "StageForge rejects it, but the autoplayer cleared it",
            Verdict.Differs or Verdict.Missing => "StageForge cannot vouch for it: " + forge.Message,
            _ => "",
        };
    }
}
