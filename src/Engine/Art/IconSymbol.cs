namespace CrystalNebula.Engine.Art;

/// <summary>The symbols an <see cref="IconRecipe"/> can draw: goods, costs, rewards and interface marks.</summary>
public enum IconSymbol
{
    Crystal,
    Gas,
    Cube,
    Ammunition,
    Point,
    Medal,
    Heart,
    Star,
    Coin,
    Ticket,
    Gift,
    Mail,
    Lock,
    Skill,
    Shield,
    Bolt,
    Arrow,
    Plus,
    Check,
    Cross,
    Gear,
    Trophy,
    Clock,
    Eye,
    Note,
}
