/*
 * Sorts what the trigger touches by searching upwards from the touched collider: blocks and
 * power-ups are handed to the figure, while a key is dealt with here.
 */
namespace Steplings;

/// <summary>The trigger round a figure that picks up blocks, power-ups and, for the player, keys.</summary>
public sealed class CharacterCollector : Component
{
    private Character? character;

    protected override void BeforeFirstFrame() => character = Object.FindAbove<Character>();

    /// <summary>
    /// Handled as staying, so that a thing touched while the game isn't playing is still taken if
    /// contact lasts.
    /// </summary>
    protected override void TriggerEnter(Collider other) => TriggerStay(other);

    protected override void TriggerStay(Collider other)
    {
        if (character is null || !GameManager.IsPlaying)
            return;

        if (other.Object.FindAbove<Collectible>() is { } block)
            character.Collect(block);
        else if (other.Object.FindAbove<PowerUp>() is { } powerUp)
            character.CollectPowerUp(powerUp);
        else if (character is PlayerCharacter && other.Object.FindAbove<KeyController>() is { collected: false } key)
            CollectKey(key);
    }

    private static void CollectKey(KeyController key)
    {
        // Set first: contact repeats, and a key already marked no longer matches.
        key.collected = true;
        EventManager.Call<Events.ChestRoom.AddKey>();
        InventoryEffectsManager.instance.AddKey(key.Object.Position);
        key.Object.SetActive(false);
        VibrationManager.Light();
    }
}
