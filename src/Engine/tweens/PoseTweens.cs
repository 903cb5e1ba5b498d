namespace Tallowmere.Engine;

/// <summary>Tweens of an object's position, rotation and scale. The node that they are called on owns them.</summary>
public static class PoseTweens
{
    extension(ISceneNode node)
    {
        /// <summary>To a world position.</summary>
        public Tween MoveTo(Vector2 to, float duration) =>
            Tween.Value(node, () => node.SceneObject.Position, to, duration, value => node.SceneObject.Position = value);

        public Tween MoveXTo(float to, float duration) =>
            node.TweenOf(it => it.Position.X, to, duration, (it, x) => it.Position = it.Position with { X = x });

        public Tween MoveYTo(float to, float duration) =>
            node.TweenOf(it => it.Position.Y, to, duration, (it, y) => it.Position = it.Position with { Y = y });

        public Tween MoveLocalTo(Vector2 to, float duration) =>
            Tween.Value(node, () => node.SceneObject.LocalPosition, to, duration, value => node.SceneObject.LocalPosition = value);

        public Tween MoveLocalYTo(float to, float duration) =>
            node.TweenOf(it => it.LocalPosition.Y, to, duration, (it, y) => it.LocalPosition = it.LocalPosition with { Y = y });

        /// <summary>Adds a world offset bit by bit, so whatever else moves the object meanwhile is kept.</summary>
        public Tween MoveBy(Vector2 offset, float duration)
        {
            var moved = Vector2.Zero;
            return Tween.Value(node, () => moved, offset, duration, value =>
            {
                node.SceneObject.Position += value - moved;
                moved = value;
            });
        }

        /// <summary>Along a route in the world at an even speed; with <paramref name="facing"/> the object's up points the way.</summary>
        public Tween MoveAlong(Route route, float duration, bool facing = false) => Tween.Value(node, 0, route.Length, duration, distance =>
        {
            (node.SceneObject.Position, var direction) = route.At(route.Length > 0 ? distance / route.Length : 1);
            if (facing && direction != Vector2.Zero)
                node.SceneObject.PointUpAlong(direction);
        });

        /// <summary>From where the object stands now, on a Catmull-Rom curve through world points.</summary>
        public Tween MoveThrough(IReadOnlyList<Vector2> points, float duration, bool facing = false)
        {
            var start = node.SceneObject.Position;
            var startsHere = points.Count > 0 && Vector2.Distance(points[0], start) < 1e-4f;
            return node.MoveAlong(Route.Through(startsHere ? points : [start, .. points]), duration, facing);
        }

        public Tween ScaleTo(float to, float duration) => node.ScaleTo(new Vector2(to), duration);

        public Tween ScaleTo(Vector2 to, float duration) =>
            Tween.Value(node, () => node.SceneObject.LocalScale, to, duration, value => node.SceneObject.LocalScale = value);

        /// <summary>To a local angle, through every degree in between: from 0, 360 is a full turn.</summary>
        public Tween RotateTo(float degrees, float duration) =>
            Tween.Value(node, () => node.SceneObject.LocalRotation, degrees, duration, value => node.SceneObject.LocalRotation = value);

        public Tween PunchScale(float punch, float duration, int vibrato = 10, float elasticity = 1) =>
            node.PunchScale(new Vector2(punch), duration, vibrato, elasticity);

        /// <summary>The vibrato is in swings a second; the elasticity, from 0 to 1, is how far the scale dips below its rest.</summary>
        public Tween PunchScale(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            new PunchTween(node, punch, duration, vibrato, elasticity);

        /// <summary>On a component, kills its own tweens; on an object, those of its components too. Steps of sequences play on.</summary>
        public void KillTweens() => Run.Current.Tweens.Of(node).ForEach(tween => tween.Kill());

        /// <summary>Completes the tweens that <see cref="KillTweens"/> would kill.</summary>
        public void CompleteTweens() => Run.Current.Tweens.Of(node).ForEach(tween => tween.Complete());

        Tween TweenOf(Func<SceneObject, float> get, float to, float duration, Action<SceneObject, float> set) =>
            Tween.Value(node, () => get(node.SceneObject), to, duration, value => set(node.SceneObject, value));
    }

    public static Tween MoveAnchoredTo(this UiRect rect, Vector2 to, float duration) =>
        Tween.Value(rect, () => rect.AnchoredPosition, to, duration, value => rect.AnchoredPosition = value);
}
