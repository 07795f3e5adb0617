using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Table and player look-ups that the table load and the calculator bindings need. A missing key answers none.
public partial class GameDataManager
{
}
