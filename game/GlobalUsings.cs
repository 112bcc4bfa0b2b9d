global using Dominoes.Rules;
global using Vorn.Core;
global using VornSDK.Core;
