/*
 * Holds the registry of scene offers and decides which of them may show during a transition. The
 * registry is built by reflection on first use and kept in ascending priority, so the walks that
 * choose an offer run from the end of the list. GetFadeType comes first: for a children audience
 * it remembers in priority which offer is expected. CheckAllOffers then uses that value through
 * ShouldTry, shows at most one offer, and records the suspended and previous scene names.
 */
using System.Reflection;
using Vantor.ADS.Core;

namespace Vantor
{
    public partial class SceneLoaderBase
    {
        /// <summary>
        /// Null means not built yet; reading Registry builds it. Sorted by ascending priority, with
        /// the highest at the end.
        /// </summary>
        static List<ISceneOffer> offers_list;

        /// <summary>The priority of the offer the last fade-type choice expected to show; 0 until the first choice.</summary>
        static int priority;

        /// <summary>
        /// Hands out the live registry, not a copy, so a caller's changes to the list affect later
        /// offer checks. Sorting on each read also picks up priorities that have changed since the
        /// offers were registered.
        /// </summary>
        public static List<ISceneOffer> OffersList
        {
            get
            {
                var offers = Registry;
                if (offers.Count > 0) SortStable(offers);
                return offers;
            }
        }

        static List<ISceneOffer> Registry
        {
            get
            {
                if (offers_list == null) BuildRegistry();
                return offers_list;
            }
        }

        public static void AddOffer(ISceneOffer offer)
        {
            if (offer == null || offer.IsEmpty()) return;
            // Going through Registry builds it first, so an offer added early joins the discovered
            // ones instead of replacing them.
            var offers = Registry;
            if (offers.Contains(offer)) return;
            offers.Add(offer);
            SortStable(offers);
            if (VantorDebug.SceneLoader.IsEnabled()) VantorDebug.SceneLoader.Log("Add Scene Offer: " + Describe(offer));
        }

        public static void RemoveOffer(ISceneOffer offer)
        {
            // Tests the field rather than Registry, so a removal does not trigger the reflection
            // scan.
            if (offer == null || offers_list == null) return;
            if (VantorDebug.SceneLoader.IsEnabled()) VantorDebug.SceneLoader.Log("Remove Scene Offer: " + Describe(offer));
            offers_list.Remove(offer);
        }

        public static void RemoveOffers<T>()
        {
            if (offers_list == null) return;
            // Runs backwards because RemoveAt shifts the later entries down; a forward loop would
            // step over the entry after each removed one.
            for (int i = offers_list.Count - 1; i >= 0; i--)
            {
                if (offers_list[i] is not T) continue;
                if (VantorDebug.SceneLoader.IsEnabled()) VantorDebug.SceneLoader.Log("Remove Scene Offer: " + Describe(offers_list[i]));
                offers_list.RemoveAt(i);
            }
        }

        /// <summary>
        /// Searches from the low end, so among several matches the one with the lowest priority is
        /// returned, unlike the walks that pick an offer to show.
        /// </summary>
        public static T FindOffer<T>() where T : class
        {
            var offers = Registry;
            for (int i = 0; i < offers.Count; i++)
            {
                if (offers[i] is T found) return found;
            }
            return null;
        }

        /// <summary>
        /// Consults the offers from the highest priority down; the first one that shows something ends the
        /// walk. A failing offer is logged and passed over.
        /// </summary>
        public static OfferReply CheckAllOffers(string current, string target)
        {
            var offers = Registry;
            if (offers.Count == 0)
            {
                VantorDebug.SceneLoader.Log("Check Scene Offers skipped, offers not found");
            }
            else
            {
                VantorDebug.SceneLoader.Log("Check Scene Offers found: " + offers.Count);
                for (int i = offers.Count - 1; i >= 0; i--)
                {
                    // Code called on an offer can itself remove offers and shorten the list. If
                    // four entries shrink to two while index 3 is handled, index 2 is skipped here
                    // and the walk resumes at 1.
                    if (i >= offers.Count) continue;
                    var offer = offers[i];
                    OfferReply reply;
                    try
                    {
                        if (!offer.IsValid())
                        {
                            if (VantorDebug.SceneLoader.IsEnabled()) VantorDebug.SceneLoader.Log("Check Scene Offers removed invalid: " + Describe(offer));
                            // Only entries already visited move down when this one is removed, so
                            // the downward walk misses none.
                            offers.RemoveAt(i);
                            continue;
                        }
                        if (!ShouldTry(offer, current, target)) continue;
                        reply = offer.TryShow(current, target);
                    }
                    catch (Exception e)
                    {
                        VantorDebug.SceneLoader.Exception("offer", e);
                        // An offer that throws stays registered and is asked again at the next
                        // check.
                        continue;
                    }
                    if (reply == OfferReply.ShownNoAds)
                    {
                        if (VantorDebug.SceneLoader.IsEnabled())
                            VantorDebug.SceneLoader.Log("Scene Offer redirect to " + GetTargetSceneName() + ": " + Describe(offer));
                        // Keeps the scene the caller asked for, because the offer may have
                        // redirected the transition; GetSuspendedSceneName returns it until a
                        // later check or a reset replaces it.
                        suspended_scene = target;
                        TrySetPreviousSceneName(current);
                        return OfferReply.ShownNoAds;
                    }
                    if (reply == OfferReply.ShowWithAds)
                    {
                        suspended_scene = null;
                        if (VantorDebug.SceneLoader.IsEnabled()) VantorDebug.SceneLoader.Log("Scene Offer Shown with Ads: " + Describe(offer));
                        TrySetPreviousSceneName(current);
                        return OfferReply.ShowWithAds;
                    }
                }
            }
            // Reached when no offer showed, including with an empty registry; a scene suspended
            // earlier is forgotten.
            suspended_scene = null;
            TrySetPreviousSceneName(current);
            VantorDebug.SceneLoader.Log("All Offers are checked and skipped");
            return OfferReply.Skipped;
        }

        /// <summary>The priority of the first offer, highest first, whose pre-check passes; 0 when none does.</summary>
        public static int GetOfferToShow(string current, string target)
        {
            var offers = Registry;
            if (offers.Count == 0) VantorDebug.SceneLoader.Log("Check Scene Offers skipped, offers not found");
            for (int i = offers.Count - 1; i >= 0; i--)
            {
                if (i >= offers.Count) continue;
                var offer = offers[i];
                try
                {
                    if (!offer.IsValid())
                    {
                        if (VantorDebug.SceneLoader.IsEnabled()) VantorDebug.SceneLoader.Log("Check Scene Offers removed invalid: " + Describe(offer));
                        offers.RemoveAt(i);
                        continue;
                    }
                    if (offer.type && offer.CanBeShown(current, target)) return offer.priority;
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("offer", e);
                }
            }
            VantorDebug.SceneLoader.Log("All Offers are checked and skipped");
            return 0;
        }

        /// <summary>
        /// For a children audience the cover is the radial fill exactly when an advertisement offer is
        /// expected to show; the chosen offer's priority is remembered for the offer check.
        /// </summary>
        public static FadeType GetFadeType()
        {
            // Returns without running the pre-checks, so priority keeps its earlier value for this
            // audience.
            if (!AdsInterop.isChildrenAudience) return FadeType.Standard;
            priority = GetOfferToShow(GetCurrentSceneName(), null);
            // A negative priority selects the radial fill: -2 gives FillAmount, while 5, or 0 for
            // no offer, gives Standard.
            return priority < 0 ? FadeType.FillAmount : FadeType.Standard;
        }

        /// <summary>Leaving an offer scene does not count as leaving a scene.</summary>
        public static bool TrySetPreviousSceneName(string scene)
        {
            var offers = Registry;
            for (int i = 0; i < offers.Count; i++)
            {
                string offerScene;
                try
                {
                    offerScene = offers[i].OfferScene();
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("offer", e);
                    continue;
                }
                // An offer without a scene returns null here and matches nothing. On a match
                // previous_scene keeps the scene visited before the offer's, so going back does
                // not lead into the offer.
                if (offerScene != null && offerScene == scene) return false;
            }
            previous_scene = scene;
            return true;
        }

        /// <summary>
        /// Ascending order; CompareTo avoids the overflow that subtracting two extreme priorities
        /// could cause.
        /// </summary>
        public static int SortByPriority(ISceneOffer x, ISceneOffer y) => x.priority.CompareTo(y.priority);

        // Offers of equal priority keep the order they were registered in, so which of them is asked first
        // does not change from one sort to the next. The list is short and nearly always sorted already.
        static void SortStable(List<ISceneOffer> offers)
        {
            // Insertion sort: priorities 5, 1, 3 become 1, 5, 3 and then 1, 3, 5. The strict
            // comparison below leaves equal priorities in place, and since the walks start at the
            // end, the one registered last is asked first.
            for (int i = 1; i < offers.Count; i++)
            {
                var offer = offers[i];
                int j = i - 1;
                while (j >= 0 && SortByPriority(offers[j], offer) > 0)
                {
                    offers[j + 1] = offers[j];
                    j--;
                }
                offers[j + 1] = offer;
            }
        }

        static bool ShouldTry(ISceneOffer offer, string current, string target)
        {
            // Offers without the type flag skip the pre-check and go straight to TryShow.
            if (!offer.type) return true;
            if (!AdsInterop.isChildrenAudience && offer.CanBeShown(current, target)) return true;
            // For a children audience this comparison alone decides, so the offer tried agrees
            // with the cover already chosen: after GetFadeType stored -2, only flagged offers of
            // priority -2 pass.
            return offer.priority == priority;
        }

        static void BuildRegistry()
        {
            Type[] types;
            try
            {
                types = typeof(SceneLoaderBase).Assembly.GetTypes();
            }
            catch (Exception e)
            {
                // Leaves an empty registry rather than null, so a failed scan is not repeated at
                // each access.
                offers_list = new List<ISceneOffer>(4);
                VantorDebug.SceneLoader.Exception("create offer", e);
                return;
            }
            BuildRegistry(types);
        }

        /// <summary>Creates the registry from the marked classes among <paramref name="types"/>; a class that
        /// fails is logged and the next one follows.</summary>
        internal static void BuildRegistry(Type[] types)
        {
            // Assigned before any offer is constructed, so a constructor that reads the registry
            // gets this list instead of starting a second build.
            offers_list = new List<ISceneOffer>(4);
            foreach (var type in types)
            {
                try
                {
                    // The attribute must be on the class itself; with false, one on a base class
                    // does not count.
                    if (type.GetCustomAttribute<InitializeSceneOffer>(false) == null) continue;
                    var made = Activator.CreateInstance(type);
                    if (made is not ISceneOffer offer)
                    {
                        VantorDebug.SceneLoader.Error("Offer " + type.FullName + " are not ISceneOffer");
                        continue;
                    }
                    if (offer.IsEmpty()) continue;
                    offers_list.Add(offer);
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("create offer", e);
                }
            }
            if (offers_list.Count > 0) SortStable(offers_list);
            VantorDebug.SceneLoader.Log("Initialize Scene Offers count: " + offers_list.Count);
        }

        /// <summary>
        /// Calls into the offer for its scene name, which is why callers check that logging is
        /// enabled before building the text.
        /// </summary>
        static string Describe(ISceneOffer offer) => offer.GetType().Name + ":" + offer.OfferScene();

        static void ResetOffers()
        {
            // The next access scans again and creates new offer instances; offers added by hand
            // have to be added again.
            offers_list = null;
            priority = 0;
        }
    }
}
