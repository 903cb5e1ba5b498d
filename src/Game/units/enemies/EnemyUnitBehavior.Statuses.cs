namespace Tallowmere.Pallwick.Unit.Behaviour;

public sealed partial class EnemyUnitBehavior
{
    /// <summary>The icon of one status.</summary>
    public sealed record StatusImage(StatusEffect Effect, Sprite Sprite);

    /// <summary>An enemy's statuses and their icons. Each is a command, run once a turn, that answers whether it goes on.</summary>
    public sealed class StatusEffectController
    {
        const float IconSize = 100;

        internal StatusImage[] statusImages = [];
        internal SceneObject holder = null!;

        readonly OrderedDictionary<StatusEffect, (Func<EnemyUnitBehavior, bool> Command, Image Icon)> statuses = [];

        /// <summary>A status that is already running keeps its own command, and so its remaining turns.</summary>
        public void Add(StatusEffect effect, Func<EnemyUnitBehavior, bool> command)
        {
            if (!Contains(effect))
                statuses.Add(effect, (command, ShowIcon(effect)));
        }

        public bool Contains(StatusEffect effect) => statuses.ContainsKey(effect);

        public bool Execute(StatusEffect effect, EnemyUnitBehavior enemy) =>
            statuses.TryGetValue(effect, out var status) && status.Command(enemy);

        public void ExecuteAll(EnemyUnitBehavior enemy)
        {
            // A plain loop: the query's code over the statuses was compiled at the enemies' first turn.
            List<StatusEffect> ended = [];
            foreach (var effect in statuses.Keys)
            {
                if (!Execute(effect, enemy))
                    ended.Add(effect);
            }

            ended.ForEach(Remove);
        }

        public void Remove(StatusEffect effect)
        {
            if (statuses.Remove(effect, out var status))
                status.Icon.SceneObject.Destroy();
        }

        Image ShowIcon(StatusEffect effect)
        {
            var sprite = statusImages.First(image => image.Effect == effect).Sprite;
            var icon = new Image(sprite) { PreserveAspect = true }.On(new UiRect(effect.ToString())).Sized(IconSize);
            holder.With(icon);
            icon.PunchScale(0.8f, 0.35f, vibrato: 1, elasticity: 0);
            return icon;
        }
    }
}
