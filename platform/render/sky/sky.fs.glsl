#version 330
in vec2 screen;
uniform vec4 zenithColor;
uniform vec4 horizonColor;
uniform vec4 groundColor;
uniform float horizonSharpness;
uniform float exposure;
// The camera's right, up and forward in the world; right and up are scaled to the viewport's edges.
uniform vec4 viewRight;
uniform vec4 viewUp;
uniform vec4 viewForward;
out vec4 finalColor;
void main()
{
    vec3 direction = normalize(viewForward.xyz + screen.x * viewRight.xyz + screen.y * viewUp.xyz);
    float height = direction.y;
    // 0 on the horizon, 1 straight up or down; a sharper horizon leaves its colour sooner. The ground
    // takes over four times as fast as the sky: haze lies above the horizon, not below it.
    bool sky = height >= 0.0;
    float sharpness = max(horizonSharpness, 0.01) * (sky ? 1.0 : 4.0);
    float away = 1.0 - pow(1.0 - min(abs(height), 1.0), sharpness);
    vec3 far = sky ? zenithColor.rgb : groundColor.rgb;
    finalColor = vec4(mix(horizonColor.rgb, far, away) * exposure, 1.0);
}
