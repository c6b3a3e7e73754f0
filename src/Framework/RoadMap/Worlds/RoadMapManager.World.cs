namespace Halvorn.Framework;

public sealed partial class RoadMapManager
{
    /// <summary>A colour theme, and the decoration that goes with it.</summary>
    public sealed class World
    {
        public required string name { get; init; }

        /// <summary>The colour of every <see cref="ColoredUiElement"/>.</summary>
        public required Color uiColor { get; init; }

        /// <summary>The main camera's background, and the tint of the background materials.</summary>
        public required Color backgroundColor { get; init; }

        /// <summary>The ground on the road map; left clear, it is the <see cref="backgroundColor"/>.</summary>
        public Color roadMapBackgroundColor { get => field == Color.Clear ? backgroundColor : field; init; }

        /// <summary>The colours that the extra materials pick by their index.</summary>
        public Color[] extraColors { get; init; } = [];

        /// <summary>The resource path of a template with a <see cref="ReusableObject"/>; null for none.</summary>
        public string? DecorationPath { get; init; }

        public SceneObject? decorationPrefab =>
            DecorationPath is null ? null : Resources.Get<SceneObject>(DecorationPath);

        /// <summary>The manager's copy of the decoration, by which its pool is asked.</summary>
        private SceneObject? fixedDecorationPrefab;

        public SceneObject? GetFixedDecorationPrefab() => fixedDecorationPrefab;

        public void SetFixedDecorationPrefab(SceneObject? template) => fixedDecorationPrefab = template;
    }

    /// <summary>A shared material that takes the world's background colour.</summary>
    public class BackgroundMaterialInfo
    {
        public required string MaterialPath { get; init; }

        /// <summary>Multiplies all four channels.</summary>
        public float brightness { get; init; } = 1;

        public Material material => Resources.Get<Material>(MaterialPath);

        internal void Tint(Color color) => material.Color = Color.FromVector(color.ToVector() * brightness);
    }

    /// <summary>A shared material that takes one of the world's extra colours instead.</summary>
    public sealed class ExtraMaterialInfo : BackgroundMaterialInfo
    {
        public int index { get; init; }
    }
}
