// The finished picture, pixel for pixel. uExtra holds the bloom.

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aExtra;
    gl_Position = vec4(aPosition, 1.0);
}
#else
uniform vec4 uBloom;

#ifdef MULTISAMPLED
uniform sampler2DMS uMain;

vec3 fetch(ivec2 at) {
    return (texelFetch(uMain, at, 0) + texelFetch(uMain, at, 1) + texelFetch(uMain, at, 2) + texelFetch(uMain, at, 3)).rgb * 0.25;
}
#else
uniform sampler2D uMain;

vec3 fetch(ivec2 at) { return texelFetch(uMain, at, 0).rgb; }
#endif

void main() {
    vec3 color = fetch(ivec2(gl_FragCoord.xy));
    color += texture(uExtra, vUv).rgb * uBloom.x * (1.25 - color * 0.6);
    vec2 outward = vUv - 0.5;
    float corner = dot(outward, outward);
    oColor = vec4(color * (1.0 - corner * corner * vec3(0.75, 0.65, 0.45)), 1.0);
}
#endif
