using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

public sealed partial class AbTest
{
    /// <summary>One question and its variants. A test that is not well formed is inactive.</summary>
    public sealed class Test
    {
        private const int NONE = -1;
        private const int HIGHEST_ID = 20;

        /// <summary>The test's name; without one it is inactive.</summary>
        public string key = "";

        public Value[] values = [];

        /// <summary>The variant for players who were there before the test, or -1 to draw one for them too.</summary>
        public int defaultIndexForNonParticipants = NONE;

        /// <summary>Must be -1 or in range, but chooses nothing.</summary>
        public int overrideIndex = NONE;

        private bool isInitialized;
        private bool isActive;

        public void Init()
        {
            isInitialized = true;
            if (key.Length == 0)
                return;

            string? problem = FindProblem();
            isActive = problem is null;
            if (!isActive)
                HDebug.EditorLogError(problem);
        }

        public bool IsActive()
        {
            if (!isInitialized)
                HDebug.EditorLogError("Test is not initialized!");
            return isActive;
        }

        public bool HasVariant(string variant) => Find(variant) is not null;

        /// <summary>The id of a variant; 0 when the test has no such variant.</summary>
        public int GetVariantId(string variant)
        {
            if (Find(variant) is { } value)
                return value.id;

            HDebug.EditorLogError("Variant id not found!");
            return 0;
        }

        public bool IsDefaultIndexValid() => isActive && defaultIndexForNonParticipants != NONE;

        public string GetDefaultVariant() => values[defaultIndexForNonParticipants].variant;

        /// <summary>Draws a variant of an active test by weight; none when no weight is above 0.</summary>
        public string? GetRandomVariant() =>
            HRandom.Index([.. GetProbabilities().Select(weight => Math.Max(0, weight))]) is >= 0 and var index
                ? values[index].variant
                : null;

        /// <summary>The weights in the order of the values; none for an inactive test.</summary>
        public int[] GetProbabilities() => isActive ? [.. values.Select(value => value.probability)] : [];

        private Value? Find(string variant) => isActive ? Array.Find(values, value => value.variant == variant) : null;

        private bool IsInRange(int index) => index >= NONE && index < values.Length;

        private string? FindProblem() =>
            values.Length == 0 ? "Values not defined!"
            : values.Any(value => value.id is < 1 or > HIGHEST_ID) ? $"Id must be between 1 and {HIGHEST_ID}!"
            : values.DistinctBy(value => value.id).Count() < values.Length ? "Same id is not allowed!"
            : !IsInRange(defaultIndexForNonParticipants) ? "Default index is not valid!"
            : !IsInRange(overrideIndex) ? "Override index is not valid!"
            : values.Any(value => value.variant.Length == 0) ? "Variant must not be empty!"
            : null;

        /// <param name="probability">The variant's weight in the draw.</param>
        /// <param name="id">The number of its group in analytics: 1 to 20, and unique within the test.</param>
        public sealed record Value(string variant, int probability, int id);
    }
}
