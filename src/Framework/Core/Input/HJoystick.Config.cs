using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

public sealed partial class HJoystick
{
    /// <summary>The joystick's part of the <see cref="AppConfig"/>.</summary>
    public sealed class Config
    {
        public bool enabled;

        /// <summary>The base is dragged along behind a finger that leaves the circle.</summary>
        public bool dynamic = true;

        /// <summary>In pixels of a screen 1280 pixels high.</summary>
        [Range(1.0, 1280.0)]
        public float radius = 50;

        /// <summary>The share of the radius inside which a touch is not yet a drag.</summary>
        [Range(0.0, 1.0)]
        public float deadZone = 0.1f;

        public bool show;

        [Range(0.0, 1.0)]
        public float alpha = 1;

        /// <summary>The joystick is drawn also while nothing touches it.</summary>
        public bool alwaysShow;
    }
}
