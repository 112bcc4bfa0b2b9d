global using Vorn.Core;
global using Vorn.Core.Bridges;
global using VornSDK.Core;
