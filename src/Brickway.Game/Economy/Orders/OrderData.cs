using System.Globalization;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Serialization;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy.Orders;

/// <summary>
/// The orders' progress, stored as JSON under "OrderData": the positions received, the one in progress and the
/// day it was placed. Orders are known by their position in the table, not by id. One record per running game.
/// </summary>
public sealed class OrderData
{
    /// <summary>Positions received, in the order received, joined by ",".</summary>
    public string strGot = "";
    /// <summary>Position of the order in progress; -1 when none.</summary>
    public int curr = -1;
    /// <summary>The day the order in progress was placed, in the current culture's general date-and-time form.</summary>
    public string date = "";

    private List<int>? _gots;
    private List<int>? _orders;

    private sealed class Holder
    {
        public OrderData? data;
        public List<DOOrder>? allOrders;
    }

    private static Holder S => ProcessState.Of<Holder>();

    /// <summary>The record, loaded on first use; a missing or damaged preference gives a new record.</summary>
    public static OrderData GetData() => S.data ??= Load();

    /// <summary>Stores the record under "OrderData".</summary>
    public static void SetData() => GameData.SaveData(GameDataKeys.OrderData, GetData());

    /// <summary>Every order in table order, copied from the configuration on first use.</summary>
    public static IReadOnlyList<DOOrder> allOrders
    {
        get
        {
            if (S.allOrders != null) return S.allOrders;
            // The copy is kept for the game, so it must not be taken before the tables are read.
            DataConfig.LoadConfigs();
            return S.allOrders = [.. DataConfig.orders];
        }
    }

    private static OrderData Load()
    {
        string text = GameData.GetString(GameDataKeys.OrderData, "");
        var record = new OrderData();
        if (string.IsNullOrWhiteSpace(text)) return record;
        if (JsonRecord.TryFromJsonOverwrite(text, record, out string error)) return record.Normalized();
        Log.Warning($"preference {GameDataKeys.OrderData} does not hold an order record ({error}); the orders start anew");
        return new OrderData();
    }

    private OrderData Normalized()
    {
        strGot ??= "";
        date ??= "";
        return this;
    }

    /// <summary>The positions received; parts of the text that are not positions are left out with a line.</summary>
    public List<int> gotList
    {
        get
        {
            if (_gots != null) return _gots;
            _gots = [];
            if (string.IsNullOrWhiteSpace(strGot)) return _gots;
            foreach (string part in strGot.Split(','))
            {
                if (int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int position)) _gots.Add(position);
                else Log.Warning($"{GameDataKeys.OrderData}: \"{part}\" in the received orders is not a position; left out");
            }
            return _gots;
        }
    }

    /// <summary>The positions still available, ascending.</summary>
    public List<int> orderList => _orders ??= [.. Enumerable.Range(0, allOrders.Count).Where(p => !gotList.Contains(p))];

    private bool IsPosition(int index) => index >= 0 && index < allOrders.Count;

    /// <summary>The order in progress, or none.</summary>
    public DOOrder? CurrOrder => IsPosition(curr) ? allOrders[curr] : null;

    /// <summary>Places the order at this position today (by the game's clock), then stores the record.</summary>
    public void DoOrder(int index)
    {
        if (IsPosition(index))
        {
            curr = index;
            date = GameCtrl.GetTimeToday().ToString(CultureInfo.CurrentCulture);
        }
        SetData();
    }

    /// <summary>Marks the order in progress as received, then stores the record.</summary>
    public void DoGet()
    {
        if (IsPosition(curr))
        {
            gotList.Add(curr);
            orderList.Remove(curr);
            strGot = string.Join(",", gotList);
        }
        curr = -1;
        SetData();
    }

    /// <summary>The day the order in progress was placed: read in the current culture, else the invariant one.</summary>
    public bool TryGetOrderDay(out DateTime day)
    {
        if (DateTime.TryParse(date, CultureInfo.CurrentCulture, DateTimeStyles.None, out day) ||
            DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.None, out day))
        {
            day = day.Date;
            return true;
        }
        return false;
    }

    /// <summary>An order is in progress and was placed before today: it may be received for free.</summary>
    public bool IsFreeNow => CurrOrder != null && TryGetOrderDay(out var day) && day < GameCtrl.GetTimeToday();
}
