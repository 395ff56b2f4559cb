// A gradient that starts from the fog's colour. RICH adds stars, an aurora and clouds, all low enough for a game's camera.

VARYING vec3 vRay;

#ifdef VERTEX
uniform mat4 uRays;

void main() {
    vRay = mat3(uRays) * aPosition;
    gl_Position = vec4(aPosition, 1.0);
}
#else
uniform vec4 uTop;
uniform vec4 uAurora;
uniform vec4 uWeather; // clouds, stars, the aurora's phase, the horizon's dip

void main() {
    vec3 ray = normalize(vRay);
    float rise = max(ray.y + uWeather.w, 0.0);
    vec3 color = mix(fogColor.rgb, uTop.rgb, smoothstep(0.0, 0.36, rise));
#ifdef RICH
    float clear = smoothstep(0.0, 0.08, rise);
    vec2 dome = ray.xz / (rise + 0.35);

    vec2 field = vec2(atan(ray.x, ray.z), rise) * 36.0;
    float seed = hash(floor(field));
    float star = 1.0 - smoothstep(0.02, 0.09, length(fract(field) - 0.2 - 0.6 * fract(seed * vec2(13.0, 71.0))));
    color += star * step(0.6, seed) * (0.7 + 0.3 * sin(time * 2.0 + seed * 90.0)) * uWeather.y * clear;

    float fold = sin(ray.x * 7.0 + time * 0.2 + uWeather.z) * 0.035 + sin(ray.z * 5.0 + ray.x * 13.0 - time * 0.3) * 0.018;
    float above = rise - 0.09 - fold;
    float curtain = smoothstep(-0.025, 0.01, above) * (1.0 - smoothstep(0.0, 0.22, above));
    curtain *= 0.8 + 0.12 * sin(field.x * 1.75 + fold * 150.0) + 0.08 * sin(field.x * 4.25 - time * 0.5);
    color = mix(color, mix(uAurora.rgb, uAurora.gbr, smoothstep(0.05, 0.24, above)), uAurora.a * curtain * 0.75 * clear);

    vec2 drift = dome * 3.0 + time * 0.015;
    float cloud = smoothNoise(drift) * 0.68 + smoothNoise(drift * 2.9) * 0.32 + uWeather.x * 0.6 - 0.9;
    vec3 cloudColor = sunColor.rgb * (0.5 + cloud * 0.3) + fogColor.rgb * 0.55;
    color = mix(color, cloudColor, smoothstep(0.0, 0.07, cloud) * sign(uWeather.x) * clear * 0.9);
#endif
    oColor = vec4(color, 0.0);
}
#endif
