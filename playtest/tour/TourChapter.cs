namespace Dominoes.Playtest;

/// <summary>One area of the tour, found by itself. The pictures of <c>ShopTour</c> are named "shop-NAME.png".</summary>
public abstract class TourChapter
{
    public string Area => Discovery.NameOf(this, "Tour");

    public abstract void Play(Tour tour);

    /// <summary>Those named in a list such as "menus,teams", or every chapter when there is no list.</summary>
    public static List<TourChapter> Named(string? areas) => Discovery.Named<TourChapter>(areas, chapter => chapter.Area);
}
