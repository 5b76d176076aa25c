using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The type 1 app list the domestic exit dialog and game-over panel fetch on every opening.</summary>
static class DomesticPanelList
{
    /// <summary>
    /// Requests the list without a source id and, in the Oppo and Vivo builds, again with theirs, using only
    /// the second reply. <paramref name="use"/> gets the apps of a good reply while <paramref name="owner"/> lives;
    /// a failed one logs "获取数据失败" and leaves the slots as they were.
    /// </summary>
    public static void Fetch(Component owner, bool needNum, Action<IReadOnlyList<JsonItem>> use)
    {
        int? source = Canvas_Start_Honor.SourceId;
        void Read(DomesticAppList? list)
        {
            if (owner == null) return;
            if (list == null)
            {
                Debug.Log("获取数据失败");
                return;
            }
            use(list.Apps);
        }
        DomesticWebService.RequestAppList(DomesticWebService.ExitListType, null, needNum, first =>
        {
            if (source == null) Read(first);
            else DomesticWebService.RequestAppList(DomesticWebService.ExitListType, source, needNum, Read);
        });
    }

    /// <summary>Each slot below both counts gets its pick and loads its icon; further slots keep their content.</summary>
    public static void FillSlots(List<RecommendedGameDisplayItem> slots, List<JsonItem> picks)
    {
        for (int i = 0; i < Math.Min(slots.Count, picks.Count); i++)
        {
            if (slots[i] == null) continue;
            slots[i].SetData2(picks[i]);
            slots[i].ShowImageWithAnim();
        }
    }

    /// <summary>Shows a panel's backdrop and card with the banner hidden; false for one already open, which is left as it is.</summary>
    public static bool Open(ViewItemDisplay? backdrop, ViewItemDisplay? card)
    {
        if (card != null && card.isShowing) return false;
        if (backdrop != null) backdrop.Show();
        if (card != null) card.Show();
        MyADManager.StaticHideBanner();
        return true;
    }

    /// <summary>Hides the card and its backdrop; the banner comes back half a second later.</summary>
    public static void Close(ViewItemDisplay? backdrop, ViewItemDisplay? card)
    {
        if (card != null) card.Hide();
        if (backdrop != null) backdrop.Hide();
        // No owner: the banner comes back after the panel is gone.
        MyDeferon.Run(0.5f, MyADManager.StaticShowBanner);
    }
}
