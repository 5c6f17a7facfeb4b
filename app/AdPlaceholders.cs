using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>
/// Shows labelled boxes where advertisements would be: the banner while one is requested, and an
/// interstitial for a few seconds (or until tapped) after each request. Lives across scene loads.
/// </summary>
public sealed class AdPlaceholders : Component
{
    public const float InterstitialSeconds = 3f;
    private static readonly Color Box = new(0.35f, 0.35f, 0.4f, 0.92f);

    private Node banner = null!;
    private Node interstitial = null!;
    private int seenRequests;
    private double interstitialUntil;

    public static void Install(World world)
    {
        var root = Node.CreateUI("AdPlaceholders");
        root.KeepAcrossScenes();
        // Above everything the games draw.
        root.AddComponent<Canvas>().SortingOrder = short.MaxValue;
        var overlay = root.AddComponent<AdPlaceholders>();

        var banner = Ui.Fill(root, Box, "AdBanner");
        banner.Rect.StretchWidth(BannerArea.Height, y: 0, anchorY: 0);
        // The games under the banner stay playable.
        banner.RaycastTarget = false;
        Ui.Label(banner.Node, "Ad banner", 34, Color.White);
        overlay.banner = banner.Node;

        overlay.interstitial = Ui.Fill(root, Box with { A = 0.97f }, "AdInterstitial").Node;
        Ui.Label(overlay.interstitial, "Interstitial ad", 56, Color.White);
        overlay.interstitial.AddComponent<CloseOnTap>();
        overlay.Refresh();
    }

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        var ads = World.Services.Ads;
        var requests = ads.Requests;
        for (; seenRequests < requests.Count; seenRequests++)
            if (requests[seenRequests] == "interstitial show")
                interstitialUntil = World.Time.RealTime + InterstitialSeconds;
        banner.SetActive(ads.BannerVisible);
        interstitial.SetActive(World.Time.RealTime < interstitialUntil);
    }

    private void Close() => interstitialUntil = 0;

    private sealed class CloseOnTap : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => Node.Parent?.GetComponent<AdPlaceholders>()?.Close();
    }
}
