using Corvane.Core;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Progress.Record;

namespace Spider.Progress.Challenge;

/// <summary>
/// One page of the challenge calendar: the month it shows with its crowns and length, the day it opens on,
/// and its 42 day cells (its children, Sunday first), each with a plain number, an open look, a chosen look,
/// a crown for a won day and a padlock for a past day still to unlock.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "chanllege, the page's reference day, is also read as Chanllege: both are names the calendar's code uses.")]
public sealed partial class Month : Component
{
    public int month_number;
    public int crowns;
    public int month_days;
    public ChanllegeData? chanllege;

    private DayCell[] _cells = [];

    public int MonthNumber => month_number;

    public int MonthCrowns => crowns;

    public int MonthDays => month_days;

    public ChanllegeData? Chanllege => chanllege;

    /// <summary>The year of the month shown.</summary>
    public int Year { get; private set; }

    /// <summary>Takes the month of <paramref name="date"/>, its crowns from the player record, and its length.</summary>
    public void SetMonthData(Date date, int days)
    {
        Year = date.year;
        month_number = date.month;
        crowns = GameData.CurrentGameData.GetCurrentMonthCrowns(date.year, date.month);
        month_days = days;
    }

    public void SetMonthChallenge(ChanllegeData? challenge) => chanllege = challenge;

    /// <summary>Shows <paramref name="cells"/>; a tap on an open day calls <paramref name="tapped"/> with its day number.</summary>
    public void ShowDays(IReadOnlyList<DayCell> cells, Action<int> tapped)
    {
        _cells = [.. cells];
        for (var i = 0; i < Node.ChildCount && i < _cells.Length; i++)
        {
            var cell = _cells[i];
            var node = Node.GetChild(i);
            node.SetActive(cell.Look != DayLook.Hidden);
            foreach (var label in node.GetComponentsInChildren<Text>(includeInactive: true))
            {
                label.Content = cell.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            ShowLook(node, cell);
            if (node.GetComponent<Button>() is { } button)
            {
                var day = cell.Day;
                if (cell.TakesTaps)
                {
                    button.onClick.SetListener(() => tapped(day));
                }
                else
                {
                    button.onClick.RemoveAllListeners();
                }
            }
        }
    }

    /// <summary>Shows <paramref name="day"/> as the chosen one and every other open day as open.</summary>
    public void Choose(int day)
    {
        for (var i = 0; i < Node.ChildCount && i < _cells.Length; i++)
        {
            if (_cells[i].TakesTaps)
            {
                _cells[i] = _cells[i] with { Look = _cells[i].Day == day ? DayLook.Current : DayLook.Open };
                ShowLook(Node.GetChild(i), _cells[i]);
            }
        }
    }

    /// <summary>Takes the padlock off <paramref name="day"/>, unlocked by an advert.</summary>
    public void Unlock(int day)
    {
        for (var i = 0; i < Node.ChildCount && i < _cells.Length; i++)
        {
            if (_cells[i].Day == day && _cells[i].TakesTaps)
            {
                _cells[i] = _cells[i] with { Locked = false };
                ShowLook(Node.GetChild(i), _cells[i]);
            }
        }
    }

    /// <summary>The look of each cell, Sunday first.</summary>
    public IReadOnlyList<DayCell> Cells => _cells;

    private static void ShowLook(Node cell, DayCell look)
    {
        cell.FindChild("Text")?.SetActive(look.Look is DayLook.Plain);
        cell.FindChild("unfinish")?.SetActive(look.Look is DayLook.Open);
        cell.FindChild("current")?.SetActive(look.Look is DayLook.Current);
        cell.FindChild("finish")?.SetActive(look.Look is DayLook.Finished);
        cell.FindChild("lock")?.SetActive(look.TakesTaps && look.Locked);
    }

    protected override void OnCloned(CloneMap map)
    {
        _cells = [];
        sequence = default;
        _showMedal = null;
        _medalImage = null;
        base.OnCloned(map);
    }

    protected override void OnDestroy()
    {
        sequence.Kill();
        base.OnDestroy();
    }
}
