/*
 * Builds the streams in which reward icons fly from one shared origin to a spot in the header or
 * the page bar. Build makes the controller, its overlay and the icon container, then the local Add
 * enters a stream per reward type in StreamDataMap. Each stream calls Icon for its fliers and Land
 * when one arrives.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The ways along which a chest's rewards fly to the header and the page bar.</summary>
static class RewardStreams
{
    const float Scatter = 170;

    public static RewardStreamController Build(ISceneNode header, ISceneNode pageBar)
    {
        var controller = new RewardStreamController { streaming = new ItemStreamTweener { ease = Ease.InQuad, destroyDelay = 0.03f } };
        var origin = Ui.Box("Origin").At(0, 60);
        var root = Ui.Page("RewardStream",
            controller.overlay = Ui.Blocker("Overlay").Hidden().SceneObject,
            origin,
            controller.streaming.Container = Ui.Page("Icons"));

        // The paths must match the node names in the header and the page bar, since the "!" checks
        // nothing at run time.
        Add(RewardItemType.Experience, "icons/experience", 6, header.Find("Currency/Progression/LevelIcon")!, bend: -1);
        Add(RewardItemType.Gold, "icons/gold", 9, header.Find("Currency/Gold/Icon")!, bend: 1);
        Add(RewardItemType.CharacterShard, "icons/shard", 5, pageBar.Find("RosterToggle")!, bend: 1);
        Add(RewardItemType.CommanderShard, "icons/crown", 4, pageBar.Find("CommanderToggle")!, bend: -1);
        return controller.On(root).With(controller.streaming).Lifted(Order.Celebration - 1);

        void Add(RewardItemType type, string iconId, int count, SceneObject target, float bend)
        {
            // The sign of bend picks the side: Gold with 1 gets control points at (380, -60) and
            // (420, 260), Experience with -1 gets (-380, -60) and (-420, 260).
            var (first, second) = (Ui.Box("Control").At(bend * 380, -60), Ui.Box("Control").At(bend * 420, 260));
            root.With(first, second);
            controller.StreamDataMap[type] = new(new(() => Icon(iconId)), count, origin, [new(target, first, second)], 0.5f, 0.04f)
            {
                OnArrival = () => Land(target),
            };
        }
    }

    // The icons of a stream share one way; each springs away from it and back, which makes a swarm of them.
    static UiRect Icon(string id) => Ui.Box("Flier", Ui.Icon(id, 96).With(new Flourish(icon =>
    {
        // Rolled inside the flourish rather than once per stream, so that the icons of one stream
        // scatter differently.
        var offset = new Vector2(Run.Random.Range(-Scatter, Scatter), Run.Random.Range(-Scatter, Scatter));
        // Ending at zero puts the icon back in the middle of its flier, and so on the target.
        return new Sequence(icon).Append(icon.MoveLocalTo(offset, 0.18f)).Append(icon.MoveLocalTo(Vector2.Zero, 0.36f).Eased(Ease.InQuad));
    })));

    static void Land(SceneObject target)
    {
        Sounds.PlayIndependent("RewardLanded");
        // Icons can land while an earlier punch still runs; finishing that one first keeps the
        // scale from drifting.
        target.CompleteTweens();
        target.PunchScale(0.14f, 0.2f, 5);
    }
}
