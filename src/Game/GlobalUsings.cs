// The rules and views refer to one another freely. The scenes and the loader are left out on purpose: they sit above.
global using Tallowmere.Ravelstone.Account.Settings;
global using Tallowmere.Ravelstone.Character.Repo;
global using Tallowmere.Ravelstone.Core;
global using Tallowmere.Ravelstone.Core.UI;
global using Tallowmere.Ravelstone.Energy;
global using Tallowmere.Ravelstone.Foundation;
global using Tallowmere.Ravelstone.Main.UI;
global using Tallowmere.Ravelstone.Stage;
global using Tallowmere.Ravelstone.Stage.State;
