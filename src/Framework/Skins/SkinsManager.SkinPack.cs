using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

public sealed partial class SkinsManager
{
    /// <summary>The skins for one thing that the game can dress, such as the hat. One of them is always worn.</summary>
    public sealed class SkinPack : IValidatedConfig
    {
        /// <summary>Operations and events call it the type of a skin.</summary>
        public required string id { get; init; }

        /// <summary>In menu order. The first is owned and worn from the start.</summary>
        [MinLength(1)]
        public required UnlockableSkin[] skins { get; init; }

        /// <summary>Skins for the game's own use, which no menu shows and nothing locks.</summary>
        public UnlockableSkin[] customSkins { get; init; } = [];

        /// <summary>Gems for a skin on each page of the skins screen; later pages take the last price.</summary>
        public int[] prices { get; init; } = [];

        /// <summary>The Euler angles at which menus show the models.</summary>
        public Vector3 menuRotation { get; init; }

        public SkinsMenuPageElement.SkinAnimation menuElementAnimation { get; init; }

        /// <summary>The pack's own save file in earlier versions of the game; empty if it had none.</summary>
        public string legacySaveFile { get; init; } = "";

        public IEnumerable<(string Field, string Reason)> FindProblems() =>
            SkinsConfig.FindRepeatedIds(nameof(skins), skins.Select(skin => skin.id));
    }
}
