namespace Space_Data;

public partial class Data_SkillCalc
{
    /// <summary>One weapon's cool-down slot, filled by the battle field.</summary>
    public class WeaponCoolTimeInfo
    {
        /// <summary>Seconds until the weapon may fire again.</summary>
        public float ShootRemainTime;

        public bool IsWeaponWait;

        public void SetValue(float remainTime, bool isWait)
        {
            ShootRemainTime = remainTime;
            IsWeaponWait = isWait;
        }
    }
}
