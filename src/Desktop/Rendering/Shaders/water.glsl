// aPosition.y is the world height of the ground below the surface.

VARYING vec4 vPlaceAndUv;
VARYING vec3 vState; // depth, fog, sunlight

uniform vec4 uFlow; // offset in tiles, opacity

#ifdef VERTEX
uniform mat4 uPose;

void main() {
    vec3 point = (uPose * vec4(aPosition.x, 0.0, aPosition.z, 1.0)).xyz;

    // The pattern below repeats every 2 pi, so an offset that wraps after a whole tile makes no jump.
    vPlaceAndUv = vec4(point.xz + uFlow.xy * 6.2832, aExtra);
    vState = vec3(point.y - aPosition.y, fogAt(point), sunlightAt(point));
    gl_Position = viewProjection * vec4(point, 1.0);
}
#else
BLENDS
uniform sampler2D uMain;
uniform vec4 uShallow;
uniform vec4 uDeep;
uniform vec4 uFoam;

void main() {
    vec2 slope = texture(uMain, vPlaceAndUv.zw).xy - 0.5;
    vec2 place = vPlaceAndUv.xy + slope * 0.6;
    vec2 swell = sin(place.yx * vec2(2.0, 1.0) + time * vec2(0.7, -0.5));
    vec2 wave = sin(place * vec2(2.0, 5.0) + swell * vec2(1.3, 2.2) + time * vec2(0.6, 0.9));
    float depth = vState.x + (wave.x * swell.y) * 0.018;

    float deep = smoothstep(0.0, 0.8, depth);
    vec3 color = mix(uShallow.rgb, uDeep.rgb, deep) + (wave.x + wave.y) * 0.01 + (slope.y - slope.x * 0.5) * 0.25;
    float glint = smoothstep(1.72, 1.95, wave.x * 0.7 + wave.y + swell.x * 0.3) * 0.45;
    float lapping = abs(fract(depth * 4.0 + time * 0.25) - 0.5);
    float foam = max(1.0 - smoothstep(0.04, 0.06, depth), smoothstep(0.38, 0.45, lapping) * (1.0 - smoothstep(0.08, 0.3, depth)) * 0.7);
    foam = max(foam, max(glint, smoothstep(0.05, 0.4, length(slope)) * 0.45)) * uFoam.a;

    color = mix(color, uFoam.rgb, foam) * mix(shadeColor.rgb * 1.2, sunColor.rgb * 0.9 + 0.12, vState.z);
    float cover = max(mix(0.62, 0.95, deep), foam * 0.9) * uFlow.z;
    oColor = vec4(mix(color, fogColor.rgb, vState.y) * cover, 0.0);
    oCover = vec4(cover);
}
#endif
