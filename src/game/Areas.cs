// Keeps the global usings valid while an area has no type yet.
namespace Runtime.Art { }

namespace Runtime.Characters { }

namespace Runtime.Collection { }

namespace Runtime.Core { }

namespace Runtime.Daily { }

namespace Runtime.DataConfig { }

namespace Runtime.DataPlayer { }

namespace Runtime.Engine { }

namespace Runtime.Engine.Modeling { }

namespace Runtime.Engine.UI { }

namespace Runtime.Events { }

namespace Runtime.Fishing { }

namespace Runtime.Gameplay { }

namespace Runtime.LiveOps { }

namespace Runtime.Progression { }

namespace Runtime.Services { }

namespace Runtime.Settings { }

namespace Runtime.Shop { }

namespace Runtime.Tutorial { }

namespace Runtime.UI { }
